using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.Navigation;

namespace Dayfarer.Game.Presentation.Home;

/// <summary>The home screen's parts, as laid out, for the pages that fill them and for tests.</summary>
public sealed class HomeScreen : Component
{
    public Dictionary<HomeNavigationEnum, RectTransform> Pages { get; } = [];

    public Canvas? Canvas { get; set; }

    public CanvasHomeNavigationHelper? Bar { get; set; }

    public Layout.TopBarParts? TopBar { get; set; }

    public Layout.AdventureParts? Adventure { get; set; }

    public Layout.MenuParts? Menu { get; set; }

    public CanvasInventoryNavigationHelper? Inventory { get; set; }

    /// <summary>The equipment tab: its slots and the bag's grid.</summary>
    public Inventory.InventoryParts? InventoryPage { get; set; }

    public Inventory.CanvasItemHelper? Item { get; set; }

    public Stats.CanvasStatDetailsHelper? StatDetails { get; set; }

    public CanvasTalentHelper? Talent { get; set; }

    /// <summary>The talent tabs' pages: the hero's, the master's and the buddies'.</summary>
    public Dictionary<TalentNavigationEnum, Talents.TalentHelperBase> TalentPages { get; } = [];

    public CanvasLabHelper? Lab { get; set; }

    public Layout.ExchangeParts? Exchange { get; set; }

    /// <summary>The lab's sector pages, as laid out under their tabs.</summary>
    public Dictionary<Systems.Lab.LabNavigationEnum, RectTransform> LabPages { get; } = [];

    public Layout.LabViews? LabViews { get; set; }

    public SideGig.CanvasSideGigHelper? SideGig { get; set; }

    public ChapterRewards.CanvasChapterRewardHelper? ChapterRewards { get; set; }
}
