using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>
/// One step's icon on the adventure bar. It stands in slot <see cref="Index"/> (1 is the current
/// step, shown larger); on each shift it slides one slot to the left, and out of the bar from slot 0.
/// Icons past the last slot wait where new icons are made until a shift brings them in.
/// </summary>
public sealed class AdventureIconHelper : Component, IPoolItem
{
    public const float CurrentScale = 1.3f;

    private CustomPool? _pool;
    private int _mIndex;

    public CanvasGroup? Graph { get; set; }

    public ArtIcon? IconImage { get; set; }

    /// <summary>The slot the icon stands in (or is on its way to).</summary>
    public int Index => _mIndex;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public void Initialize(string iconId)
    {
        if (IconImage is not null) IconImage.IconId = iconId;
    }

    public void SetIndex(int index) => _mIndex = index;

    public void Release()
    {
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (Graph is not null)
        {
            Context.Tweens.Kill(Graph);
            Graph.Alpha = 1f;
        }
        _pool?.ReleaseItem(GameObject);
    }

    protected override void OnEnable() => CanvasAdventureBarHelper.MoveSignal.RegisterListener(MoveCallback, 0);

    protected override void OnDisable() => CanvasAdventureBarHelper.MoveSignal.UnregisterListener(MoveCallback);

    private void MoveCallback(IconSignalArgs args)
    {
        if (args.MoveRemove) _mIndex--;
        // A shift that comes before the slide out of slot 0 has ended must still let the icon go:
        // cutting that slide short used to leave the icon half-way, out of every slot, for good.
        if (_mIndex < 0)
        {
            Release();
            return;
        }
        var bar = CanvasAdventureBarHelper.Singleton;
        if (bar is null || _mIndex >= bar.Positions.Count) return;
        Transform.SetParent(bar.Positions[_mIndex].Transform, worldPositionStays: true);
        Transform.KillTweens();
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        Transform.ScaleTo(_mIndex == 1 ? CurrentScale : 1f, fast);
        // The passed step fades as it leaves the road.
        if (_mIndex == 0 && Graph is not null) Graph.FadeTo(0f, fast);
        Transform.LocalMoveTo(System.Numerics.Vector3.Zero, fast).OnComplete(() =>
        {
            if (_mIndex <= 0) Release();
        });
    }
}
