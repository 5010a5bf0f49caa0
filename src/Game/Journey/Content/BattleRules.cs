/*
 * Checks the battle rows of the journey table in two passes that append messages to a shared
 * problem list, so one run reports many mistakes. CheckRow looks at a single row: its lists, its
 * kind and each enemy's numbers, with CheckEnemy adding the library lookup. CheckStrength then
 * takes a chapter's rows in play order and compares battles by the figure Strength computes.
 * Weaker and Show only word the messages.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Journey.Table;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// Battle rows name enemies of the character library with sound numbers, and a chapter's battles
/// grow: each basic and each elite battle at least as strong as the one of its kind before it, an
/// elite stronger than the basic battles before it, and one boss battle, the last and strongest.
/// </summary>
internal static class BattleRules
{
    private static readonly string[] ListColumns = [nameof(K.ENEMY), nameof(K.E_ATK), nameof(K.E_DEF), nameof(K.E_HP)];

    /// <summary>
    /// A rough measure of how hard a battle is: the damage its enemies can deal before they fall. The
    /// party fights the first living enemy, so each enemy's attack counts for as long as it and the
    /// enemies before it stand; a point of defence counts as ten hit points, since it blunts every hit.
    /// </summary>
    public static float Strength(BattleStep battle)
    {
        // Toughness accumulates over the list, so order changes the result. Enemies with 100 HP, 5
        // defence, 10 attack and then 50 HP, 0 defence, 20 attack give 10 * 150 + 20 * 200 = 5500;
        // swapped, they give 20 * 50 + 10 * 200 = 3000.
        var strength = 0f;
        var toughness = 0f;
        foreach (var enemy in battle.Enemies)
        {
            toughness += enemy.Hp + 10f * enemy.Defence;
            strength += enemy.Attack * toughness;
        }
        return strength;
    }

    /// <summary>
    /// Judges one row without regard to its neighbours. A failed check does not stop the later
    /// ones, so a row can add several problems.
    /// </summary>
    public static void CheckRow(JourneyContentSource source, TableRow row, BattleStep battle, List<string> problems)
    {
        foreach (var column in ListColumns) TextCellRules.CheckList(row, column, problems);
        if (battle.BattleContentType == BattleContentTypeEnum.BLANK)
            problems.Add(row.Error(nameof(K.CONTENT), "BLANK is no battle kind; write BASIC_BATTLE, ELITE_BATTLE or BOSS_BATTLE").Message);
        foreach (var column in new[] { nameof(K.E_ATK), nameof(K.E_DEF), nameof(K.E_HP) })
        {
            var count = row.Text(column).Split(',').Length;
            // Only a surplus is reported here: three attack values for two enemies is a problem,
            // while one value for two enemies passes this check.
            if (count > battle.Enemies.Count)
                problems.Add(row.Error(column, $"{count} values for {battle.Enemies.Count} enemies; the extra ones are ignored").Message);
        }
        for (var i = 0; i < battle.Enemies.Count; i++)
        {
            var enemy = battle.Enemies[i];
            var which = $"enemy {i + 1} ({enemy.MonsterType})";
            if (enemy.Hp <= 0f) problems.Add(row.Error(nameof(K.E_HP), $"{which} needs hit points above 0").Message);
            if (enemy.Attack <= 0f) problems.Add(row.Error(nameof(K.E_ATK), $"{which} needs an attack above 0").Message);
            if (enemy.Defence < 0f) problems.Add(row.Error(nameof(K.E_DEF), $"{which} has a negative defence").Message);
            // Without a character library the lookup is skipped and the number checks above still
            // apply.
            if (source.Characters is { } library) CheckEnemy(library, row, enemy, problems);
        }
    }

    /// <summary>
    /// Expects one chapter's rows already in play order, since "before" and "last" below are judged
    /// by position alone. A chapter without battles returns early and is not reported for lacking a
    /// boss.
    /// </summary>
    public static void CheckStrength(int chapter, IReadOnlyList<JourneyRow> playOrder, List<string> problems)
    {
        var battles = playOrder.Where(r => r.Step is BattleStep).Select(r => (r.Row, Step: (BattleStep)r.Step, Strength: Strength((BattleStep)r.Step))).ToList();
        if (battles.Count == 0) return;
        (TableRow Row, float Strength)? lastBasic = null, lastElite = null, strongestBasic = null;
        foreach (var (row, step, strength) in battles)
        {
            switch (step.BattleContentType)
            {
                case BattleContentTypeEnum.BASIC_BATTLE:
                    // Equal strength passes. The comparison is with the basic battle just before,
                    // even if that one was itself too weak: 100, 80, 90 reports only the 80.
                    if (lastBasic is { } b && strength < b.Strength) problems.Add(Weaker(row, strength, "basic", b));
                    lastBasic = (row, strength);
                    // Kept apart from lastBasic because elites are measured against the peak so
                    // far, not the latest basic battle. On a tie the earlier row stays and is the
                    // one named in the message.
                    if (strongestBasic is null || strength > strongestBasic.Value.Strength) strongestBasic = (row, strength);
                    break;
                case BattleContentTypeEnum.ELITE_BATTLE:
                    if (lastElite is { } e && strength < e.Strength) problems.Add(Weaker(row, strength, "elite", e));
                    // Stricter than the same-kind check: an equal strength fails too. Basic
                    // battles that come later in play order are not considered.
                    if (strongestBasic is { } s && strength <= s.Strength)
                        problems.Add(row.Error(nameof(K.ENEMY), $"this elite battle (strength {Show(strength)}) is no stronger than the basic battle at row {s.Row.Number} ({Show(s.Strength)})").Message);
                    lastElite = (row, strength);
                    break;
            }
        }
        var bosses = battles.Where(b => b.Step.BattleContentType == BattleContentTypeEnum.BOSS_BATTLE).ToList();
        if (bosses.Count == 0)
        {
            problems.Add($"{JourneyTableParser.TableName}, chapter {chapter}: the chapter has no BOSS_BATTLE to end on.");
            return;
        }
        foreach (var extra in bosses.Skip(1)) problems.Add(extra.Row.Error(nameof(K.CONTENT), "a chapter has one BOSS_BATTLE; this is a second").Message);
        var boss = bosses[0];
        // Compares step objects, not rows or values. The last battle may be a second boss, in
        // which case the first boss is reported here as well as the extra one above.
        if (!ReferenceEquals(battles[^1].Step, boss.Step))
            problems.Add(boss.Row.Error(nameof(K.CONTENT), $"the BOSS_BATTLE must be the chapter's last battle, but row {battles[^1].Row.Number} comes after it").Message);
        // Covers non-boss battles on either side of the boss, and a tie counts as a failure.
        // Further bosses are left out, having been reported already.
        foreach (var other in battles.Where(b => b.Step.BattleContentType != BattleContentTypeEnum.BOSS_BATTLE && b.Strength >= boss.Strength))
            problems.Add(boss.Row.Error(nameof(K.ENEMY), $"the boss (strength {Show(boss.Strength)}) is no stronger than the battle at row {other.Row.Number} ({Show(other.Strength)})").Message);
    }

    private static void CheckEnemy(CharacterLibrary library, TableRow row, EnemyArgs enemy, List<string> problems)
    {
        // The lookup tells two mistakes apart: an id with no entry at all, and an entry that
        // exists but is not an EnemyConfig.
        var config = library.Characters.FirstOrDefault(c => c.Identity.CharacterId == enemy.MonsterType);
        if (config is null)
            problems.Add(row.Error(nameof(K.ENEMY), $"{enemy.MonsterType} is not in the character library, so the battle would field an OFFICIER_SNATCH").Message);
        else if (config is not EnemyConfig)
            problems.Add(row.Error(nameof(K.ENEMY), $"{enemy.MonsterType} is one of the party, not an enemy").Message);
    }

    private static string Weaker(TableRow row, float strength, string kind, (TableRow Row, float Strength) before) =>
        row.Error(nameof(K.ENEMY), $"this {kind} battle (strength {Show(strength)}) is weaker than the {kind} battle before it at row {before.Row.Number} ({Show(before.Strength)}); battles should grow along the chapter").Message;

    /// <summary>
    /// Rounds for display only, while the checks compare the full values, so strengths of 99.6 and
    /// 100.4 both print as 100 though one is weaker.
    /// </summary>
    private static string Show(float strength) => strength.ToString("0", CultureInfo.InvariantCulture);
}
