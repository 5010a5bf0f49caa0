/*
 * Checks loaded battle content for broken references, missing entries and out-of-range settings
 * before a battle uses it. Validate runs one check per area, and each appends messages to a shared
 * list instead of throwing, so a single load shows all the problems these checks find.
 * ThrowIfInvalid turns a non-empty list into one exception, which is how BattleContentLoader stops
 * a load. Many rules protect code elsewhere that looks entries up without a fallback.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Config;

/// <summary>Checks battle content as a whole and reports every problem at once.</summary>
public static class BattleContentValidator
{
    /// <summary>
    /// An empty list means the content passed. The messages follow the order of the calls below,
    /// and no check depends on an earlier one having succeeded.
    /// </summary>
    public static IReadOnlyList<string> Validate(BattleContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var problems = new List<string>();
        ValidateStats(content.StatLibrary, problems);
        ValidateCharacters(content.CharacterLibrary, problems);
        ValidateElements(content.ElementConfigs, problems);
        ValidateBattleConfig(content.BattleConfig, problems);
        ValidateWeapons(content.WeaponLibrary, problems);
        return problems;
    }

    public static void ThrowIfInvalid(BattleContent content)
    {
        var problems = Validate(content);
        if (problems.Count > 0)
            throw new InvalidDataException("Battle content is invalid:\n- " + string.Join("\n- ", problems));
    }

    private static void ValidateStats(StatLibrary library, List<string> problems)
    {
        // On a duplicate id the first entry stays in the map and the later one is only reported,
        // so the checks by id below look at the first.
        var seen = new Dictionary<StatIdEnum, StatConfig>();
        foreach (var config in library.Stats)
        {
            var id = config.StatIdentity.StatId;
            if (!seen.TryAdd(id, config)) problems.Add($"Stat library: {id} is listed twice.");
        }
        // No enum member is skipped here, so BLANK needs an entry too, and adding a member to
        // StatIdEnum makes existing content invalid until the library lists it.
        foreach (var id in Enum.GetValues<StatIdEnum>())
        {
            if (!seen.ContainsKey(id)) problems.Add($"Stat library: {id} is missing.");
        }
        // A second pass, because a stat may refer to one listed after it; the map of ids has to be
        // complete before references are checked.
        foreach (var config in library.Stats)
        {
            var stat = config.Stat;
            var id = config.StatIdentity.StatId;
            // BLANK stands for "no base stat" and is therefore not looked up.
            if (stat.BaseValueStat != StatIdEnum.BLANK && !seen.ContainsKey(stat.BaseValueStat))
                problems.Add($"Stat library: {id} is based on {stat.BaseValueStat}, which is not in the library.");
            if (stat.SelfValueIsPercentage && stat.BaseValueStat == StatIdEnum.BLANK)
                problems.Add($"Stat library: {id} is a percentage of its base stat but names none.");
            // A missing list counts as empty. A stat naming itself is reported here directly,
            // apart from the cycle search below.
            foreach (var connected in stat.ConnectedStats ?? [])
            {
                if (!seen.ContainsKey(connected)) problems.Add($"Stat library: {id} follows {connected}, which is not in the library.");
                if (connected == id) problems.Add($"Stat library: {id} follows itself.");
            }
            var clamp = stat.ValueClamper;
            if (clamp.MinValueStat != StatIdEnum.BLANK && !seen.ContainsKey(clamp.MinValueStat))
                problems.Add($"Stat library: {id} is bounded below by {clamp.MinValueStat}, which is not in the library.");
            if (clamp.MaxValueStat != StatIdEnum.BLANK && !seen.ContainsKey(clamp.MaxValueStat))
                problems.Add($"Stat library: {id} is bounded above by {clamp.MaxValueStat}, which is not in the library.");
        }
        foreach (var id in new[] { StatIdEnum.HP, StatIdEnum.ATK, StatIdEnum.DEF })
        {
            if (seen.TryGetValue(id, out var c) && c.Stat.ValueClamper.MinValueStat != StatIdEnum.BLANK)
                problems.Add($"Stat library: {id} must not be bounded below by another stat (it is set before the stats have an owner).");
        }
        // CharacterHp depends on both bounds: it declares death once CURRENT_HP is at or below 0,
        // and caps CURRENT_HP at MAX_HP when either stat changes. The comparison is exact, so a
        // minimum of 1 is reported.
        if (seen.TryGetValue(StatIdEnum.CURRENT_HP, out var hp)
            && (hp.Stat.ValueClamper.MaxValueStat != StatIdEnum.MAX_HP || hp.Stat.ValueClamper.MinValue != 0f))
            problems.Add("Stat library: CURRENT_HP must be bounded by 0 and MAX_HP.");
        if (seen.TryGetValue(StatIdEnum.CURRENT_DEF, out var def)
            && (def.Stat.ValueModifier.StatModifierType != StatModifierTypeEnum.FLAT || def.Stat.ValueModifier.ValueType != ValueTypeEnum.DECREASE))
            problems.Add("Stat library: CURRENT_DEF must be a FLAT DECREASE term, since it is subtracted from damage.");
        foreach (var id in library.TotalPointCalculationStats)
        {
            if (!seen.ContainsKey(id)) problems.Add($"Stat library: total-point stat {id} is not in the library.");
        }
        FindCycles(library, seen, problems);
    }

    /// <summary>
    /// Depth-first search over the stats each stat follows. A stat has no state before its visit, 1
    /// while it is on the current path and 2 once everything it follows is done. Reaching a 1 means
    /// the path has come back to itself. If A follows B and B follows A, Visit(A) marks A, Visit(B)
    /// marks B, and the second Visit(A) finds 1 and reports A.
    /// </summary>
    private static void FindCycles(StatLibrary library, Dictionary<StatIdEnum, StatConfig> byId, List<string> problems)
    {
        var state = new Dictionary<StatIdEnum, int>();
        foreach (var config in library.Stats) Visit(config.StatIdentity.StatId);

        void Visit(StatIdEnum id)
        {
            // Stats that share a dependency reach it more than once; stopping at 2 keeps that from
            // being repeated work or a false cycle.
            if (state.GetValueOrDefault(id) == 2) return;
            if (state.GetValueOrDefault(id) == 1)
            {
                problems.Add($"Stat library: {id} follows itself through a cycle of stats.");
                return;
            }
            state[id] = 1;
            // An id without an entry ends the path quietly, since ValidateStats has already
            // reported it.
            if (byId.TryGetValue(id, out var config) && config.Stat.Follows)
            {
                if (config.Stat.BaseValueStat != StatIdEnum.BLANK) Visit(config.Stat.BaseValueStat);
                // ConnectedStats is used without a null check, so Follows must be true only for a
                // stat that has the list.
                foreach (var c in config.Stat.ConnectedStats!) Visit(c);
            }
            state[id] = 2;
        }
    }

    private static void ValidateCharacters(CharacterLibrary library, List<string> problems)
    {
        var ids = new HashSet<CharacterIdEnum>();
        foreach (var config in library.Characters)
        {
            var identity = config.Identity;
            if (!ids.Add(identity.CharacterId)) problems.Add($"Character library: {identity.CharacterId} is listed twice.");
            if (string.IsNullOrWhiteSpace(identity.DisplayName)) problems.Add($"Character library: {identity.CharacterId} has no display name.");
            // The entry's class and its declared character type are separate data, so this check
            // and the next make them agree on who is an enemy.
            if (config is EnemyConfig && identity.CharacterType != CharacterTypeEnum.ENEMY)
                problems.Add($"Character library: enemy {identity.CharacterId} must have character type ENEMY.");
            if (config is PlayerConfig && identity.CharacterType == CharacterTypeEnum.ENEMY)
                problems.Add($"Character library: {identity.CharacterId} is a player entry with character type ENEMY.");
        }
        // CharacterFactory throws when it finds no configuration for the hero or the master, so
        // their absence is caught at load instead of at the first battle.
        foreach (var required in new[] { CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER, CharacterIdEnum.OFFICIER_SNATCH })
        {
            if (!ids.Contains(required)) problems.Add($"Character library: {required} is required.");
        }
        var hero = library.Characters.FirstOrDefault(c => c.Identity.CharacterId == CharacterIdEnum.PLAYER);
        // A missing hero was reported just above, so only one that exists has its identity id
        // compared.
        if (hero is not null && !hero.Identity.IsCompare(BattleController.HeroIdentityId))
            problems.Add($"Character library: the hero's identity id must be \"{BattleController.HeroIdentityId}\".");
    }

    private static void ValidateElements(ElementConfigs elements, List<string> problems)
    {
        var matrix = elements.ElementalMatrix;
        // The null tests come first so that a missing matrix or row becomes a message, not an
        // exception. Both the number of rows and the length of each row must equal Size.
        if (matrix is null || matrix.Length != ElementConfigs.Size || matrix.Any(row => row is null || row.Length != ElementConfigs.Size))
            problems.Add($"Element matrix: must be {ElementConfigs.Size} x {ElementConfigs.Size} (rows: defender, columns: attacker, BLANK first).");
    }

    private static void ValidateBattleConfig(BattleConfig config, List<string> problems)
    {
        // GetBattleDuration falls back to the X_1 entry with a plain index, which would throw if
        // it were absent; GetEventSprite does the same with BLANK.
        if (!config.BattleDurations.ContainsKey(BattleSpeedEnum.X_1)) problems.Add("Battle config: a duration for X_1 is required.");
        if (config.BattleDurations.Values.Any(d => d <= 0f)) problems.Add("Battle config: durations must be positive.");
        if (!config.EventSprites.ContainsKey(Journey.EventIdEnum.BLANK)) problems.Add("Battle config: an event sprite for BLANK is required.");
        // GetBattleSprite has no fallback entry and returns null for an unlisted type, so each
        // type except BLANK must be listed. Story sprites below work the same way, but with no
        // member exempt.
        foreach (var content in Enum.GetValues<Journey.BattleContentTypeEnum>().Where(c => c != Journey.BattleContentTypeEnum.BLANK && !config.BattleSprites.ContainsKey(c)))
            problems.Add($"Battle config: a battle sprite for {content} is required.");
        foreach (var story in Enum.GetValues<Journey.StoryTypeEnum>().Where(t => !config.StorySprites.ContainsKey(t)))
            problems.Add($"Battle config: a story sprite for {story} is required.");
        if (config.MinHpPercentage is < 0f or > 1f) problems.Add("Battle config: MinHpPercentage is a fraction between 0 and 1.");
        if (config.MaxTurnCount < 1) problems.Add("Battle config: MaxTurnCount must be at least 1.");
        // Both limits are inclusive: with a range of 2 to 32, a depth of 2 or 32 passes while 1 or
        // 33 is reported. The record limit below is tested in the same way.
        if (config.MaxChainDepth is < BattleConfig.MinChainDepth or > BattleConfig.MaxChainDepthLimit)
            problems.Add($"Battle config: MaxChainDepth is a number of hits from {BattleConfig.MinChainDepth} to {BattleConfig.MaxChainDepthLimit}.");
        if (config.MaxRecordsPerAction is < BattleConfig.MinRecordsPerAction or > BattleConfig.MaxRecordsPerActionLimit)
            problems.Add($"Battle config: MaxRecordsPerAction is a number of records from {BattleConfig.MinRecordsPerAction} to {BattleConfig.MaxRecordsPerActionLimit}.");
        if (config.AvailableBuddyCount < 0) problems.Add("Battle config: AvailableBuddyCount must not be negative.");
    }

    private static void ValidateWeapons(WeaponLibrary library, List<string> problems)
    {
        var ids = new HashSet<WeaponIdEnum>();
        foreach (var config in library.WeaponConfig)
        {
            if (!ids.Add(config.WeaponIdentity.WeaponId)) problems.Add($"Weapon library: {config.WeaponIdentity.WeaponId} is listed twice.");
        }
        foreach (var id in Enum.GetValues<WeaponIdEnum>())
        {
            // BLANK is the one weapon id that may be left out; a new member of WeaponIdEnum needs
            // a library entry before content loads again.
            if (id != WeaponIdEnum.BLANK && !ids.Contains(id)) problems.Add($"Weapon library: {id} is missing.");
        }
    }
}
