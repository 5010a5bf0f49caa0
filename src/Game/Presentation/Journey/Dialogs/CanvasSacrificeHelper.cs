using System.Globalization;
using System.Text;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// The sacrifice dialog: lose some max HP for the skill on the card, or refuse. Accepting gives the
/// skill the card shows, then lets the offer take the max HP. One answer per showing: a double tap on
/// accept takes the max HP once.
/// </summary>
public sealed class CanvasSacrificeHelper : MonoSingleton<CanvasSacrificeHelper>
{
    public const string LoseFormat = "LOSE <color=#D03C31>{0}</color> MAX HP";

    private static readonly CompositeFormat LoseComposite = CompositeFormat.Parse(LoseFormat);

    private readonly Action _onAccept;
    private readonly Action _onRefuse;
    private ISacrificeOffer? _offer;
    private bool _isSelected = true;

    public CanvasSacrificeHelper()
    {
        _onAccept = Accept;
        _onRefuse = Refuse;
    }

    public FadingPanel? Panel { get; set; }
    public UIText? LoseText { get; set; }
    public SkillCard? SkillHolder { get; set; }
    public Button? AcceptButton { get; set; }
    public Button? RefuseButton { get; set; }

    public bool IsShown => Panel?.IsShown ?? false;

    /// <summary>The text of an offer of <paramref name="value"/> max HP, in the general number form (32.5).</summary>
    public static string LoseInfo(float value) => string.Format(CultureInfo.InvariantCulture, LoseComposite, value.ToString("G", CultureInfo.InvariantCulture));

    public void Show(ISacrificeOffer offer)
    {
        _offer = offer ?? throw new ArgumentNullException(nameof(offer));
        _isSelected = false;
        Panel?.GroupState(true);
        if (LoseText is not null) LoseText.Text = LoseInfo(offer.Value);
        SkillHolder?.GameObject.SetActive(offer.SkillId != SkillIdEnum.BLANK);
        if (offer.SkillId != SkillIdEnum.BLANK) SkillHolder?.SetHolder(offer.SkillId);
    }

    protected override void OnEnable()
    {
        AcceptButton?.OnClick.AddListener(_onAccept);
        RefuseButton?.OnClick.AddListener(_onRefuse);
    }

    protected override void OnDisable()
    {
        AcceptButton?.OnClick.RemoveListener(_onAccept);
        RefuseButton?.OnClick.RemoveListener(_onRefuse);
    }

    private void Accept()
    {
        if (_isSelected || _offer is not { } offer) return;
        _isSelected = true;
        // The card promised this skill; the offer itself only takes the max HP.
        if (offer.SkillId != SkillIdEnum.BLANK) PlayerManager.Singleton?.NuvikControlModule.AddSkill(offer.SkillId);
        offer.Accept();
        Panel?.GroupState(false);
    }

    private void Refuse()
    {
        if (_isSelected || _offer is not { } offer) return;
        _isSelected = true;
        offer.Refuse();
        Panel?.GroupState(false);
    }
}
