using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.UI;

/// <summary>A widget with a two-stage creation: <see cref="Setup"/> runs at creation and calls <see cref="Initialize()"/>.</summary>
public abstract class CustomUI : Component
{
    public virtual void Initialize() { }

    public virtual void Setup() => Initialize();

    protected override void Awake() => Setup();
}
