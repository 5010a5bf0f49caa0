/*
 * Adds character ids, type and element to Identity; the inherited IsCompare still looks only at
 * the text Id.
 */
using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Core.Identity;

public class CharacterIdentity : Identity
{
    public CharacterIdEnum CharacterId { get; set; }

    public CharacterTypeEnum CharacterType { get; set; }

    public ElementalTypeEnum ElementalTypeEnum { get; set; }

    public string? DisplayName { get; set; }
}
