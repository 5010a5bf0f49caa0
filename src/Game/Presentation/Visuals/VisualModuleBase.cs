using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A part of a figure that reacts to the figure's own played records.</summary>
public abstract class VisualModuleBase
{
    private CharacterVisualBase? _character;
    private bool _listening;

    public CharacterVisualBase? Character => _character;

    /// <summary>Starts following the owner's records (once, however often it is called).</summary>
    public virtual void Initialize(CharacterVisualBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        _character = character;
        if (_listening) return;
        _listening = true;
        character.RecordActionSignal.RegisterListener(RecordActionCallback, SignalOrders.Default);
    }

    public virtual void Dispose()
    {
        if (!_listening || _character is null) return;
        _listening = false;
        _character.RecordActionSignal.UnregisterListener(RecordActionCallback);
    }

    protected abstract void RecordActionCallback(NextRecordSignalArgs args);
}
