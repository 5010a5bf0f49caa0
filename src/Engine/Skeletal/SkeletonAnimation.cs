using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// An animated skeleton in the scene: each frame its state moves on by the scaled frame time ×
/// <see cref="TimeScale"/>, poses the skeleton, and draws it at <see cref="Position"/> (canvas
/// pixels of the skeleton's origin) with <see cref="Scale"/> pixels per skeleton unit.
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    /// <summary>The body's dissolve: 1 fully shown, 0 gone. Drawn as a fade of the whole skeleton.</summary>
    public const string DissolveProperty = MaterialProperties.DissolveFade;

    private readonly SkeletonDrawer _drawer = new();
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private float _timeScale = 1f;

    public Skeleton Skeleton => _skeleton ?? throw new InvalidOperationException("The skeleton component has no data yet.");
    public AnimationState AnimationState => _state ?? throw new InvalidOperationException("The skeleton component has no data yet.");
    public bool IsValid => _skeleton is not null;

    public Vector2 Position { get; set; }
    public float Scale { get; set; } = 1f;

    /// <summary>True looks left: the skeleton is mirrored about its origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>This skeleton's animation speed (the game's visual time scale is set here); the same value as <see cref="Skeleton.TimeScale"/>.</summary>
    public float TimeScale
    {
        get => _skeleton?.TimeScale ?? _timeScale;
        set
        {
            _timeScale = value;
            if (_skeleton is not null) _skeleton.TimeScale = value;
        }
    }

    /// <summary>False while a world renderer draws this skeleton through the camera instead.</summary>
    public bool DrawsOnCanvas { get; set; } = true;

    /// <summary>When set, the drawing follows this placement instead of Position/Scale (a camera or UI box).</summary>
    public Matrix3x2? Placement { get; set; }

    public SkeletonAnimation Initialize(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _skeleton = new Skeleton(data) { TimeScale = _timeScale };
        _state = new AnimationState(data);
        _skeleton.UpdateWorldTransform();
        return this;
    }

    /// <summary>Moves the animation on by <paramref name="delta"/> seconds (before this component's time scale) and poses the skeleton.</summary>
    public void Advance(float delta)
    {
        if (_skeleton is null || _state is null) return;
        _state.Update(delta * _skeleton.TimeScale);
        _state.Apply(_skeleton);
        _skeleton.ScaleX = FlipX ? -MathF.Abs(_skeleton.ScaleX) : MathF.Abs(_skeleton.ScaleX);
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>Re-poses without moving time (after a skin or setup-pose change).</summary>
    public void ApplyPose() => Advance(0f);

    public Matrix3x2 CurrentPlacement => Placement ?? SkeletonDrawer.Placement(Position, Scale);

    /// <summary>Named floats of this skeleton's look (its "material properties"), as world renderers have.</summary>
    public MaterialProperties Properties { get; } = new();

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public float GetFloat(string name, float fallback = 0f) => Properties.GetFloat(name, fallback);

    /// <summary>Where a bone's origin (an anchor) is drawn now, in the same pixels as the drawing; null for an unknown bone.</summary>
    public Vector2? BonePoint(string boneName)
    {
        var bone = _skeleton?.FindBone(boneName);
        return bone is null ? null : SkeletonDrawer.BonePoint(bone, Vector2.Zero, CurrentPlacement);
    }

    public override void Draw(IDrawSurface surface)
    {
        if (_skeleton is null || !DrawsOnCanvas) return;
        var alpha = Alpha * Math.Clamp(GetFloat(DissolveProperty, 1f), 0f, 1f);
        if (alpha <= 0f) return;
        _drawer.Draw(surface, _skeleton, CurrentPlacement, alpha);
    }

    protected internal override void Update() => Advance(Context.Time.DeltaTime);
}
