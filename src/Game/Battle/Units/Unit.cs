using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Battle.Units;

/// <summary>A battle character with its visual and its side; the simulation never reads the visual.</summary>
public sealed class Unit(CharacterBase? character, BattleSideEnum unitType, CharacterVisualBase? characterVisual = null)
{
    public CharacterBase? Character { get; set; } = character;

    /// <summary>The character's figure, carrying the same instance id; none in a battle computed without a stage.</summary>
    public CharacterVisualBase? CharacterVisual { get; set; } = characterVisual;

    public BattleSideEnum UnitType { get; set; } = unitType;

    /// <summary>Nothing for a dead character or a finished battle; else the turn record and the action.</summary>
    public void YourTurn()
    {
        var character = Character;
        if (character is null || !character.CharacterHp.IsLive) return;
        var controller = character.BattleController;
        if (controller is null || controller.IsComplete) return;
        character.Environment.Register(new YourTurnRecord(character));
        character.YourTurn();
    }
}
