/*
 * Runs the menu button, its dropdown and the two choices. State is the one place that opens or
 * closes the menu, and each tap handler goes through it. Separately, page changes fade the whole
 * group in on the adventure page and out on the others. The buttons must be assigned before
 * OnEnable, which skips missing ones.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Menu;

/// <summary>The adventure page's menu: opens to the backpack and settings; it exists only on the adventure page.</summary>
public sealed class CanvasMenuHelper : Component
{
    private bool _state;

    public FadingPanel? Group { get; set; }
    public GameObject? Dropdown { get; set; }
    public Button? MenuButton { get; set; }
    public Button? CloseButton { get; set; }
    public Button? BackpackButton { get; set; }
    public Button? SettingsButton { get; set; }

    public bool IsOpen => _state;

    public void State(bool show)
    {
        _state = show;
        Dropdown?.SetActive(show);
        // The full-screen close button is active only while the menu is open; otherwise it would
        // catch taps meant for the page.
        CloseButton?.GameObject.SetActive(show);
    }

    protected override void Awake() => State(false);

    protected override void OnEnable()
    {
        Navigator<HomeNavigationEnum>.PageChangedSignalStatic.RegisterListener(PageChanged, 0);
        MenuButton?.OnClick.AddListener(MenuTapped);
        CloseButton?.OnClick.AddListener(Close);
        BackpackButton?.OnClick.AddListener(OpenBackpack);
        SettingsButton?.OnClick.AddListener(OpenSettings);
    }

    protected override void OnDisable()
    {
        // The signal is static and outlives this component, so without this it would go on calling
        // a disabled menu.
        Navigator<HomeNavigationEnum>.PageChangedSignalStatic.UnregisterListener(PageChanged);
        MenuButton?.OnClick.RemoveListener(MenuTapped);
        CloseButton?.OnClick.RemoveListener(Close);
        BackpackButton?.OnClick.RemoveListener(OpenBackpack);
        SettingsButton?.OnClick.RemoveListener(OpenSettings);
    }

    private void PageChanged(HomeNavigationEnum page) => Group?.GroupState(page == HomeNavigationEnum.ADVENTURE);

    private void MenuTapped()
    {
        // Logs the state before the flip: a tap that opens the menu writes "False".
        Context.Log.Info(_state ? "True" : "False");
        State(!_state);
    }

    private void Close() => State(false);

    private void OpenBackpack()
    {
        // The menu closes first, so it is not left open behind the dialog.
        State(false);
        CanvasBackpackHelper.Singleton?.Show();
    }

    private void OpenSettings()
    {
        State(false);
        CanvasHomeSettingsHelper.Singleton?.Show();
    }
}
