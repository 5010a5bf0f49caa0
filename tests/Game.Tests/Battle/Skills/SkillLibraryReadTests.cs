/*
 * Feeds small hand-written JSON libraries to SkillLibraryJson.Read and checks the objects or the
 * error text that come back. Entry and Feature build the JSON pieces, and Read wraps them with the
 * two maps into a complete library. Faults in an entry's shape, such as an unknown kind, throw
 * InvalidDataException while reading. Faults in what entries refer to pass the reader and are
 * listed by SkillLibraryValidator instead.
 */
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Skills.Library;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>Reading the skill library: kinds chosen by name, links resolved, broken entries reported.</summary>
public class SkillLibraryReadTests
{
    /// <summary>
    /// Entry writes every skill as COMMON, so one tier is enough here.
    /// </summary>
    private const string Maps = "\"TierMap\": {\"COMMON\": {\"InfoColor\": \"#FFFFFF\"}}, \"TriggerSkillRaiseCountMap\": {\"BLANK\": 1}";

    /// <summary>
    /// Starts with a comma so that it can follow any other member. It is a constant because
    /// InlineData accepts only constant expressions.
    /// </summary>
    private const string BaseMembers = ", \"ExecutionType\": \"ON_ACTION\", \"InitialValue\": 1, \"InitialChance\": 100, \"IsFlat\": true, \"ValueTypeEnum\": \"INCREASE\"";
    private const string BaseFeature = "{\"kind\": \"BASE\"" + BaseMembers + "}";

    /// <summary>
    /// The id is written twice, as the text Id and as the SkillId enum name, so it must be a member
    /// of SkillIdEnum. The extra text lands just before the closing brace and must begin with a
    /// comma.
    /// </summary>
    private static string Entry(string id, string kind, string config, string extra = "", string type = "NORMAL", string link = "BLANK") =>
        $"{{\"kind\": \"{kind}\", \"config\": \"{config}\", \"SkillIdentity\": {{\"Id\": \"{id}\", \"DisplayName\": \"x\", \"Description\": \"y\", \"Show\": true, \"SkillId\": \"{id}\"}}, " +
        $"\"SkillUpgradeId\": \"{link}\", \"SkillTypeEnum\": \"{type}\", \"TierType\": \"COMMON\", \"ExecutionType\": \"ON_ACTION\", \"DefaultEventOrder\": 0{extra}}}";

    /// <summary>A feature with every member the file must give; <paramref name="extra"/> adds the kind's own.</summary>
    private static string Feature(string kind, string execution = "ON_ACTION", string extra = "") =>
        $"{{\"kind\": \"{kind}\", \"ExecutionType\": \"{execution}\", \"InitialValue\": 1, \"InitialChance\": 100, \"IsFlat\": true, \"ValueTypeEnum\": \"INCREASE\"{extra}}}";

    /// <summary>
    /// The second argument names the source and comes back as the "test: " prefix of error
    /// messages.
    /// </summary>
    private static SkillLibrary Read(params string[] entries) => SkillLibraryJson.Read($"{{\"Skills\": [{string.Join(",", entries)}], {Maps}}}", "test");

    [Fact]
    public void Kind_config_triggers_and_skill_links_come_from_their_names()
    {
        var library = Read(
            Entry("HITS_BOLT", "ATTACK_BASE_SKILL", "COUNTER", $", \"MaxCount\": 3, \"Triggers\": [{{\"HitWeapon\": \"BASIC\"}}], \"Features\": [{Feature("ADD_SKILL_TRIGGER", extra: ", \"Skill\": \"COMBO\"")}]"),
            Entry("COMBO", "SKILL", "SKILL"));
        var hits = library.GetSkillConfigById(SkillIdEnum.HITS_BOLT)!;
        var attack = Assert.IsType<AttackBase>(hits.Skill);
        Assert.Equal(3, Assert.IsType<CounterConfig>(hits).MaxCount);
        Assert.Single(attack.TriggerList!);
        var add = Assert.IsType<Game.Battle.Features.AddSkillTrigger>(Assert.Single(attack.Features));
        // HITS_BOLT is listed before COMBO, so the link has to reach an entry that comes later in
        // the file. It must be the library's own config, not a copy.
        Assert.Same(library.GetSkillConfigById(SkillIdEnum.COMBO), add.SkillConfigBase);
        // The feature also learns which skill it belongs to, which its JSON does not say.
        Assert.Equal(SkillIdEnum.HITS_BOLT, add.TriggerSkill);
    }

    /// <summary>
    /// The broken entry keeps the id THUNDERBOLT while its kind and config vary. The second row
    /// spells out the known config names, so adding a config class changes the expected text.
    /// </summary>
    [Theory]
    [InlineData("THUNDERBOLT", "COUNTER", ", \"MaxCount\": 1", "Skill THUNDERBOLT: a Thunderbolt needs a ThunderboltConfig, not a CounterConfig.")]
    [InlineData("SKILL", "NO_SUCH", "", "Unknown skill config 'NO_SUCH' for SkillConfigBase at Skills[1]; known: COUNTER, DOUBLE_TURN, HP_TRACKING, ROUND_HP_TRACKER, SHARED_FEATURE, SHRINK_SPELL, SKILL, THUNDERBOLT.")]
    [InlineData("LIGHTNING", "SKILL", "", "Unknown skill kind 'LIGHTNING' at Skills[1].")]
    [InlineData("SKILL", "SKILL", ", \"Features\": [" + BaseFeature + ", {\"kind\": \"SPARK\"}]", "Unknown feature kind 'SPARK' at Skills[1].Features[1].")]
    [InlineData("SKILL", "SKILL", ", \"Features\": [{\"kind\": \"BASE\", \"Skill\": \"COMBO\"" + BaseMembers + "}]", "A BASE feature at Skills[1].Features[0] names no skill.")]
    [InlineData("SKILL", "SKILL", ", \"Features\": [{\"kind\": \"BASE\", \"Colour\": 1" + BaseMembers + "}]", "Path 'Skills[1].Features[0].Colour'")]
    public void A_broken_entry_is_refused_at_load_naming_the_entry(string kind, string config, string extra, string message)
    {
        // A sound entry goes first, so the messages must point to index 1 and not simply to the
        // start of the list.
        var e = Assert.Throws<InvalidDataException>(() => Read(Entry("COMBO", "SKILL", "SKILL"), Entry("THUNDERBOLT", kind, config, extra)));
        Assert.StartsWith("test: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_entry_without_a_config_class_is_refused()
    {
        // The text removed must match what Entry writes, spaces included; otherwise nothing is
        // cut, the entry stays valid and no exception comes.
        var entry = Entry("COMBO", "SKILL", "SKILL").Replace("\"config\": \"SKILL\", ", "", StringComparison.Ordinal);
        var e = Assert.Throws<InvalidDataException>(() => Read(entry));
        Assert.Contains("SkillConfigBase at Skills[0] needs a \"config\" member.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_checks_name_missing_ids_dangling_upgrades_unknown_stats_and_weapons()
    {
        // Both entries are well formed, so Read accepts them. COMBO_PLUS claims DODGE as its base,
        // but DODGE keeps the default BLANK link and does not name it back.
        var library = Read(
            Entry("COMBO_PLUS", "SKILL", "SKILL", type: "UPGRADE", link: "DODGE"),
            Entry("DODGE", "SKILL", "SKILL", $", \"Features\": [{Feature("FEATURES_WITH_SKILLS", "ON_CLAIMED", ", \"ChangeStatId\": \"BLANK\", \"ExecutionStatId\": \"BLANK\"")}, {Feature("WEAPON_TRIGGER", extra: ", \"TriggeredWeapon\": \"BASIC\", \"CountIncreaser\": \"BLANK\"")}]"));
        var problems = SkillLibraryValidator.Validate(library, BattleKit.LoadShipped());
        // Only two ids have entries here, so the validator reports the others as missing; HP is
        // one of them.
        Assert.Contains(problems, p => p.Contains("HP has no entry", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Skill COMBO_PLUS: upgrades DODGE, which names BLANK", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("reads the unknown stat BLANK", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("fires BASIC", StringComparison.Ordinal));
    }
}
