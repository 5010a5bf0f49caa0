using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>The colours of the feed: each line look's accent, and each chip's mark by the pool id of its kind.</summary>
public static class StoryLooks
{
    public const string XpChipId = "xp_info_icon";
    public const string CoinChipId = "coin_info_icon";
    public const string GemChipId = "gem_info_icon";

    /// <summary>The accent of a line look; plain lines have none.</summary>
    public static RgbaColor? Accent(StoryTypeEnum look) => look switch
    {
        StoryTypeEnum.MINOR_FORTUNE => ArtPalette.Gold,
        StoryTypeEnum.MAJOR_FORTUNE => ScreenPalette.Sunrise,
        StoryTypeEnum.BAD_LUCK => ScreenPalette.Danger,
        StoryTypeEnum.BATTLE_REWARD => ScreenPalette.SunriseDeep,
        StoryTypeEnum.EXPERIENCE => ArtPalette.Electric,
        StoryTypeEnum.JACKPOT => ArtPalette.Purple,
        _ => null,
    };

    /// <summary>A chip's mark: experience sky blue as its bar, coins and gems their currency colours, stat changes sunrise.</summary>
    public static (RgbaColor Face, RgbaColor Deep) Chip(string poolId) => poolId switch
    {
        XpChipId => (ArtPalette.ElectricDeep, ArtPalette.IceDeep),
        CoinChipId => CurrencyColours.Of(BackpackItemIdEnum.COIN),
        GemChipId => CurrencyColours.Of(BackpackItemIdEnum.GEM),
        _ => (ScreenPalette.Sunrise, ScreenPalette.SunriseDeep),
    };
}
