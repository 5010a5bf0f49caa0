using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// One pooled reward row: the currency's mark and name and "x" with its short amount. A row taken
/// again from its pool shows only what it is given next; the list places it by its index.
/// </summary>
public sealed class RewardHolderHelper : Component, IPoolItem
{
    private CustomPool? _pool;
    private RewardData? _mRewardData;

    public RectTransform? Row { get; internal set; }
    public Image? Background { get; internal set; }
    public Image? FrameImage { get; internal set; }
    public Image? IconImage { get; internal set; }
    public UIText? NameText { get; internal set; }
    public UIText? ValueText { get; internal set; }

    public RewardData? RewardData => _mRewardData;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    /// <summary>A pool of rows built under <paramref name="list"/>, the container the screen lists them in.</summary>
    public static CustomPool CreatePool(RectTransform list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return new CustomPool(_ => RewardRow.BuildEmpty(list).GameObject, list.Transform);
    }

    public void InitializeHolder(RewardData rewardData)
    {
        _mRewardData = rewardData ?? throw new ArgumentNullException(nameof(rewardData));
        PrepareUI();
    }

    public void PrepareUI()
    {
        if (_mRewardData is not { } data) return;
        var (face, deep) = CurrencyColours.Of(data.BackpackItemId);
        if (IconImage is not null) IconImage.Color = face;
        if (FrameImage is not null) FrameImage.Color = deep;
        if (NameText is not null) NameText.Text = DisplayName(data.BackpackItemId);
        if (ValueText is not null) ValueText.Text = "x" + BattleGenerics.FormatNumber(data.Value);
    }

    /// <summary>The currency's name as the library gives it ("Max Energy"); the id only where the library has none.</summary>
    private static string DisplayName(BackpackItemIdEnum item)
    {
        var library = GameGenerics.BackpackItemLibrary;
        return library.Has(item) ? library.GetBackpackItem(item).DisplayName ?? item.ToString() : item.ToString();
    }

    /// <summary>Puts the row at <paramref name="index"/> of its list, with the background of its parity.</summary>
    public void Place(int index)
    {
        if (Row is null) return;
        var width = Row.ParentRect?.Size.X ?? Row.SizeDelta.X;
        Row.Place(UiKit.Top, new Vector2(0, -index * (RewardRow.Height + RewardRow.Gap)), new Vector2(width, RewardRow.Height), UiKit.Top);
        if (Background is not null) Background.Color = index % 2 == 0 ? ScreenPalette.NightHigh : ScreenPalette.Night;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public void Release()
    {
        if (_pool is null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _pool.ReleaseItem(GameObject);
    }
}
