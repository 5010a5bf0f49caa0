namespace Dayfarer.Engine.UI.Controls;

/// <summary>At most one of its toggles is on; unless switching off is allowed, a clicked on toggle stays on.</summary>
public sealed class ToggleGroup : Objects.Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    /// <summary>Turns every toggle off, without raising their events when <paramref name="notify"/> is false.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in _toggles.ToArray()) t.Set(false, notify);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    // The others go off with their events when the one turned on raised its own.
    internal void NotifyOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (!ReferenceEquals(t, on) && t.IsOn) t.Set(false, notify);
        }
    }
}
