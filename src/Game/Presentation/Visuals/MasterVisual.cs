using Dayfarer.Game.Presentation.Art.Characters;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>The master's figure in the scene; hidden while the master is not owned.</summary>
public sealed class MasterVisual : PlayerVisualBase
{
    protected override void Awake()
    {
        base.Awake();
        Rig ??= CharacterRigLibrary.For(Battle.Character.CharacterIdEnum.MASTER);
    }
}
