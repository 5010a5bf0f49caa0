/*
 * Takes the PLAYER rig from the library on waking, unless one is already set, which then stays.
 */
using Dayfarer.Game.Presentation.Art.Characters;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>The hero's figure in the scene.</summary>
public sealed class NuvikVisual : PlayerVisualBase
{
    protected override void Awake()
    {
        base.Awake();
        Rig ??= CharacterRigLibrary.For(Battle.Character.CharacterIdEnum.PLAYER);
    }
}
