using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// A stat line the item unlocks at a level: "Level N" by its place, its value hidden and a lock shown
/// until the item reaches it. These lines all stand on the dark look.
/// </summary>
public sealed class ItemAdvancedSkillHolder : ItemSkillHolderBase
{
    public const string OPEN_COLOR = "#69323A";
    public const string LOCK_COLOR = "#756D6D";

    public UIText? TierLevelText { get; set; }

    public GameObject? LockGo { get; set; }

    protected override void PrepareUI()
    {
        base.PrepareUI();
        if (Args is null) return;
        var colour = GenericMethods.HexToColor(Args.IsLock ? LOCK_COLOR : OPEN_COLOR);
        if (TierLevelText is not null)
        {
            TierLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", Args.Tier);
            TierLevelText.Color = colour;
        }
        if (StatNameText is not null) StatNameText.Color = colour;
        if (StatValueText is not null) StatValueText.Alpha = Args.IsLock ? 0f : 1f;
        LockGo?.SetActive(Args.IsLock);
    }

    protected override void UpdateBackground(int siblingIndex, int lastChildIndex) =>
        Background?.Show(dark: true, bottom: siblingIndex == lastChildIndex);
}
