using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Effects;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Effects;

/// <summary>
/// One pooled effect visual on a character: it plays its own clip (looping for status effects and
/// the shield, once for a heal), ends with its end clip and then goes back to its pool, or goes back
/// at once when its character dies. Its clips follow the game time scale. Each showing has its own
/// number, so whoever kept a visual can tell whether it is still the one they were given.
/// </summary>
public abstract class EffectVisualBase : Component, IPoolItem
{
    /// <summary>Effects are drawn over the figure they sit on, under flying weapons.</summary>
    public const int SortingOrder = 30;

    private readonly Action<Empty> _deathCallback;
    private CustomPool? _pool;
    private SkeletalArtBody? _body;
    private EffectInitializeArgs? _args;
    private int _showing;

    protected EffectVisualBase() => _deathCallback = CharacterDeathCallback;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public SkeletalArtBody Body => _body ?? throw new InvalidOperationException($"The effect visual '{GameObject.Name}' has no art yet.");

    public EffectInitializeArgs? Args => _args;

    public bool IsShown => _args is not null;

    /// <summary>Counts the showings of this visual.</summary>
    public int Showing => _showing;

    public void InitializePool(CustomPool pool) => _pool = pool;

    /// <summary>Gives the visual its art; done once, when the pooled copy is made.</summary>
    public void Setup(SkeletalArt art)
    {
        _body = new SkeletalArtBody(GameObject, art, SortingOrder);
        _body.State.Complete += AnimationOnComplete;
    }

    /// <summary>Shows the visual at its start position, bound to its character's life, and plays it.</summary>
    public virtual void Initialize(EffectInitializeArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (_args is not null) Forget();
        _args = args;
        _showing++;
        args.AttachedCharacter.CharacterDeathSignal.RegisterListener(_deathCallback, SignalOrders.Default);
        Transform.Position = new Vector3(args.StartPos.X, args.StartPos.Y, 0f);
        Play();
    }

    /// <summary>Announces the start, then plays the own clip (with the end after it when it does not loop).</summary>
    public virtual void Play()
    {
        if (_args is not { } args) return;
        args.EffectSignals.RaiseOnMoveStart();
        if (_args is null) return;
        Body.Set(EffectArt.Animation, args.Loop);
        if (!args.Loop) Body.Add(EffectArt.End, false, 0f);
    }

    /// <summary>Plays the end clip; the visual goes back when it is over.</summary>
    public virtual void Complete()
    {
        if (_args is null) return;
        Body.Set(EffectArt.End, false);
    }

    /// <summary>Goes back to its pool at once; a visual already back is left alone.</summary>
    public void Release()
    {
        Forget();
        _body?.Reset();
        if (Transform.Parent is not null) Transform.SetParent(null);
        if (_pool is { } pool && pool.IsOut(GameObject)) pool.ReleaseItem(GameObject);
    }

    protected override void Update()
    {
        if (_args is null || _body is null) return;
        _body.Advance(PlaybackClock.AnimationTime(Context));
    }

    private void AnimationOnComplete(TrackEntry entry)
    {
        if (_args is not { } args || !ReferenceEquals(entry.Animation, Body.Clip(EffectArt.End))) return;
        var showing = _showing;
        args.EffectSignals.RaiseOnComplete();
        if (showing == _showing) Release();
    }

    private void CharacterDeathCallback(Empty _) => Release();

    private void Forget()
    {
        if (_args is not { } args) return;
        args.AttachedCharacter.CharacterDeathSignal.UnregisterListener(_deathCallback);
        _args = null;
    }
}
