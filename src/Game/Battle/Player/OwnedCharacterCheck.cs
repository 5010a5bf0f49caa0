using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// Checks the saved list of owned characters as it is read: ids the character library does not hold
/// and repeats are dropped (first ownership order kept), and the hero is always owned. Linear in the
/// list, so a list padded with repeats still loads at once. The ids are read as plain numbers, as they
/// are saved: reading them as enum values through the serializer doubles the cost of a long list.
/// </summary>
internal static class OwnedCharacterCheck
{
    public static (List<CharacterIdEnum> Owned, List<string> Problems) Repair(List<int> saved, CharacterLibrary library)
    {
        var known = library.Characters.Select(c => (int)c.Identity.CharacterId).ToHashSet();
        var seen = new HashSet<CharacterIdEnum>();
        var owned = new List<CharacterIdEnum>();
        var unknown = new SortedSet<int>();
        var repeats = 0;
        foreach (var number in saved)
        {
            var id = (CharacterIdEnum)number;
            if (!known.Contains(number)) unknown.Add(number);
            else if (!seen.Add(id)) repeats++;
            else owned.Add(id);
        }
        var problems = new List<string>();
        if (unknown.Count > 0) problems.Add($"unknown characters {string.Join(", ", unknown)}");
        if (repeats > 0) problems.Add($"{repeats} repeated entries");
        if (!seen.Contains(CharacterIdEnum.PLAYER))
        {
            owned.Insert(0, CharacterIdEnum.PLAYER);
            problems.Add("the hero was missing");
        }
        return (owned, problems);
    }
}
