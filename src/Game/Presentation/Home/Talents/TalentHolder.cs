/*
 * Draws one talent and passes presses on its button to Talent.LevelUp. Initialize attaches the row
 * to a talent and draws it; from then on the talent's own events trigger the redraws, so Upgrade
 * itself only plays feedback. The talent is followed until another replaces it or the row is
 * destroyed, even while the row sleeps, whereas the button is hooked only while the row is awake.
 */
using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>
/// One talent row: its level, what the next level adds and its price, or the complete look. The
/// upgrade button buys a level; the row punches when bought and shakes when refused.
/// </summary>
public sealed class TalentHolder : Component
{
    private Talent? _talent;

    public UIText? LevelText { get; set; }

    public UIText? AmountText { get; set; }

    public UIText? PriceText { get; set; }

    public GameObject? CompleteGroup { get; set; }

    public GameObject? PriceGroup { get; set; }

    public Button? UpgradeButton { get; set; }

    /// <summary>What the press feedback moves: the row's own card.</summary>
    public Transform? Graph { get; set; }

    public Talent? Talent => _talent;

    public void Initialize(Talent talent)
    {
        ArgumentNullException.ThrowIfNull(talent);
        Follow(talent);
        PrepareUI();
    }

    public void PrepareUI()
    {
        if (_talent is null) return;
        var values = _talent.TalentValues;
        // Levels count from zero in the data: level 0 reads "LEVEL 1".
        if (LevelText is not null) LevelText.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", values.Level + 1);
        var name = GameGenerics.StatLibrary.GetStat(_talent.EffectedStatId)?.StatIdentity.DisplayName ?? "";
        if (AmountText is not null) AmountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", values.Amount, name);
        if (PriceText is not null) PriceText.Text = BattleGenerics.FormatNumber(values.Price);
        // Exactly one of the two groups is on, as they share one place on the card.
        CompleteGroup?.SetActive(_talent.IsComplete);
        PriceGroup?.SetActive(!_talent.IsComplete);
    }

    /// <summary>
    /// UpgradeButton has to be set before the row wakes, or no press is heard until it wakes again.
    /// </summary>
    protected override void OnEnable() => UpgradeButton?.OnClick.AddListener(Upgrade);

    protected override void OnDisable() => UpgradeButton?.OnClick.RemoveListener(Upgrade);

    protected override void OnDestroy() => Follow(null);

    private void Follow(Talent? talent)
    {
        // Leaving the old talent first means that calling Initialize again with the same talent
        // still leaves one registration per event.
        if (_talent is not null)
        {
            _talent.OnLevelUp.UnregisterListener(LevelledUp);
            _talent.OnLevelComplete.UnregisterListener(Completed);
        }
        _talent = talent;
        if (_talent is null) return;
        _talent.OnLevelUp.RegisterListener(LevelledUp, 0);
        _talent.OnLevelComplete.RegisterListener(Completed, 0);
    }

    private void LevelledUp((StatIdEnum Stat, int Level) _) => PrepareUI();

    private void Completed(StatIdEnum _) => PrepareUI();

    private void Upgrade()
    {
        if (_talent is null) return;
        // The purchase comes before the Graph check, so a row without a Graph still buys and only
        // skips the animation.
        var bought = _talent.LevelUp();
        if (Graph is null) return;
        if (bought) Feedback.Punch(Graph);
        else Feedback.Refuse(Graph);
    }
}
