namespace Dayfarer.Engine.Input;

/// <summary>The one object that routes pointer input to the user interface ("Event System").</summary>
public sealed class EventSystem : Objects.Component
{
}
