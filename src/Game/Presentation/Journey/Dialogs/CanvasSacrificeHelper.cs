using System.Globalization;
using System.Text;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// The sacrifice dialog: lose some max HP for the skill on the card, or refuse. It shows the offers the
/// sacrifice event sends it; the card shows the very skill the offer teaches on accept. One answer per
/// showing: a double tap on accept takes the max HP once.
/// </summary>
public sealed class CanvasSacrificeHelper : MonoSingleton<CanvasSacrificeHelper>
{
    public const string LoseFormat = "LOSE <color=#D03C31>{0}</color> MAX HP";

    private static readonly CompositeFormat LoseComposite = CompositeFormat.Parse(LoseFormat);

    private readonly Action _onAccept;
    private readonly Action _onRefuse;
    private readonly Action<ISacrificeOffer> _onOffer;
    private ISacrificeOffer? _offer;
    private bool _isSelected = true;

    public CanvasSacrificeHelper()
    {
        _onAccept = Accept;
        _onRefuse = Refuse;
        _onOffer = Show;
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
        var library = GameGenerics.SkillLibrary;
        var config = offer.SkillId == SkillIdEnum.BLANK ? null : library.GetSkillConfigById(offer.SkillId);
        SkillHolder?.GameObject.SetActive(config is not null);
        if (config is not null) SkillHolder?.SetHolder(config, library.GetTierArgs(config.TierType));
    }

    protected override void OnEnable()
    {
        AcceptButton?.OnClick.AddListener(_onAccept);
        RefuseButton?.OnClick.AddListener(_onRefuse);
        SacrificeDialogChannel.ShowSignal.RegisterListener(_onOffer, 0);
    }

    protected override void OnDisable()
    {
        AcceptButton?.OnClick.RemoveListener(_onAccept);
        RefuseButton?.OnClick.RemoveListener(_onRefuse);
        SacrificeDialogChannel.ShowSignal.UnregisterListener(_onOffer);
    }

    private void Accept()
    {
        if (_isSelected || _offer is not { } offer) return;
        _isSelected = true;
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
