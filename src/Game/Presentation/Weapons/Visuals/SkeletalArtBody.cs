using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Clip = Dayfarer.Engine.Skeletal.Data.Animation;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// The drawn, animated body of a weapon or effect visual: the art's skeleton drawn in the world on one
/// object, its clips looked up once by role. Its owner moves its time on (in game-scaled animation
/// time), so a paused game freezes it exactly, and nothing here allocates per frame.
/// </summary>
public sealed class SkeletalArtBody
{
    private readonly SkeletonAnimation _animation;
    private readonly SkeletonRenderer _renderer;
    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);

    public SkeletalArtBody(GameObject owner, SkeletalArt art, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(art);
        Art = art;
        _animation = owner.AddComponent<SkeletonAnimation>().Initialize(art.Data);
        // The owner advances the skeleton itself, so it never runs on engine time.
        _animation.Enabled = false;
        _renderer = owner.AddComponent<SkeletonRenderer>();
        // On the figures' own layer, above their bodies.
        _renderer.SortingLayer = CharacterVisualBase.FigureSortingLayer;
        _renderer.SortingOrder = sortingOrder;
        _animation.DrawsOnCanvas = false;
        foreach (var (role, name) in art.Clips)
            _clips[role] = art.Data.FindAnimation(name) ?? throw new InvalidOperationException($"'{art.Id}' names a missing clip '{name}' for '{role}'.");
    }

    public SkeletalArt Art { get; }

    public SkeletonAnimation Animation => _animation;

    public SkeletonRenderer Renderer => _renderer;

    public AnimationState State => _animation.AnimationState;

    public Skeleton Skeleton => _animation.Skeleton;

    /// <summary>Whether it is drawn; a visual waiting for its moment stays hidden.</summary>
    public bool Visible
    {
        get => _renderer.Enabled;
        set => _renderer.Enabled = value;
    }

    public bool Has(string role) => _clips.ContainsKey(role);

    public Clip Clip(string role) =>
        _clips.TryGetValue(role, out var clip) ? clip : throw new KeyNotFoundException($"'{Art.Id}' has no '{role}' clip.");

    public bool Loops(string role) => Art.Looping.Contains(role);

    public TrackEntry Set(string role) => State.SetAnimation(0, Clip(role), Loops(role));

    public TrackEntry Set(string role, bool loop) => State.SetAnimation(0, Clip(role), loop);

    public TrackEntry Add(string role, bool loop, float delay) => State.AddAnimation(0, Clip(role), loop, delay);

    /// <summary>Back to the setup pose with empty tracks (nothing fires for what was playing).</summary>
    public void Reset()
    {
        State.ClearTracks();
        Skeleton.SetToSetupPose();
        _animation.ApplyPose();
    }

    public void Advance(float animationTime) => _animation.Advance(animationTime);
}
