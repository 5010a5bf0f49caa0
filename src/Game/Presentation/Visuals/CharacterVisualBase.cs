using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// The stage figure of one battle character, pooled for enemies and kept in the scene for the party.
/// Playback finds it by the character's instance id, which it carries too.
/// </summary>
public abstract class CharacterVisualBase : PropBase
{
    private int _instanceId;
    private bool _shown = true;
    private float _preparedHp;

    public int InstanceId
    {
        get => _instanceId;
        set => _instanceId = value;
    }

    /// <summary>Whether the figure is shown; a hidden one stays in the scene but draws nothing.</summary>
    public bool IsShown => _shown;

    /// <summary>The hit points the figure was prepared with for its battle.</summary>
    public float PreparedHp => _preparedHp;

    /// <summary>Shows or hides the figure.</summary>
    public virtual void VisualState(bool state) => _shown = state;

    /// <summary>Makes the figure ready for a new battle with full hit points.</summary>
    public virtual void PrepareCharacter(float hp)
    {
        _preparedHp = hp;
        VisualState(true);
    }

    public override void ResetProp()
    {
        _instanceId = 0;
        _preparedHp = 0f;
        _shown = true;
    }
}
