using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A part of a figure that reacts to the figure's own played records.</summary>
public abstract class VisualModuleBase
{
    private CharacterVisualBase? _mCharacter;
    private bool _listening;

    public CharacterVisualBase? Character => _mCharacter;

    /// <summary>Starts following the owner's records (once, however often it is called).</summary>
    public virtual void Initialize(CharacterVisualBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        _mCharacter = character;
        if (_listening) return;
        _listening = true;
        character.RecordActionSignal.RegisterListener(RecordActionCallback, SignalOrders.Default);
    }

    public virtual void Dispose()
    {
        if (!_listening || _mCharacter is null) return;
        _listening = false;
        _mCharacter.RecordActionSignal.UnregisterListener(RecordActionCallback);
    }

    protected abstract void RecordActionCallback(NextRecordSignalArgs args);
}
