/*
 * Gates a click on the assigned button behind an energy check against the backpack, then hands
 * over to the play manager, which gets the request only when the check passes or there is no
 * backpack to ask.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Adventure;

/// <summary>The play button: starts a run, paying its energy; with too little energy it says so instead.</summary>
public sealed class CanvasPlayButtonHelper : Component
{
    public const string NotEnoughEnergyText = "Not enough energy!";

    public Button? PlayButton { get; set; }

    /// <summary>
    /// The button must be assigned before this runs, since one set later gets no listener until the
    /// next enable.
    /// </summary>
    protected override void OnEnable() => PlayButton?.OnClick.AddListener(Play);

    protected override void OnDisable() => PlayButton?.OnClick.RemoveListener(Play);

    private void Play()
    {
        var store = BackpackManager.Singleton;
        // This only checks the balance; nothing is deducted in this method.
        if (store is not null && !store.HasEnoughItem(BackpackItemIdEnum.ENERGY, GameGenerics.GameConfig.PlayEnergyCost))
        {
            CanvasMidInfoHelper.Singleton?.ShowText(NotEnoughEnergyText);
            return;
        }
        PlayManager.Singleton?.Play();
    }
}
