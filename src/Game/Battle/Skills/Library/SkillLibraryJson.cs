using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Core.Configuration.Reading;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Skills.Library;

/// <summary>
/// How the skill library is read. A skill entry names its kind ("kind", a skill kind) and its config
/// class ("config"); a feature names its kind ("kind", a feature kind). Never a type name from the file.
/// A skill trigger feature names the skill it adds or switches off by id ("Skill"); the library links it.
/// </summary>
/// <remarks>
/// Kinds are enumeration values, not class names: the prototype of a kind is built by
/// <see cref="SkillKindFactory"/> and a feature by <see cref="CreateFeature"/>, the same way run-time copies
/// are made. Only the config class is a plain choice of class by name.
/// </remarks>
public static class SkillLibraryJson
{
    private const string KindMember = KindJsonConverter.KindMember;
    private const string ConfigMember = "config";

    /// <summary>The config classes by the names the file uses.</summary>
    private static readonly ConfigKindTable ConfigClasses = ConfigKindTable.For<SkillConfigBase>(
        "skill config",
        ("SKILL", typeof(SkillConfig)),
        ("COUNTER", typeof(CounterConfig)),
        ("DOUBLE_TURN", typeof(DoubleTurnSkillConfig)),
        ("THUNDERBOLT", typeof(ThunderboltConfig)),
        ("HP_TRACKING", typeof(HpTrackingConfig)),
        ("ROUND_HP_TRACKER", typeof(RoundHpTracker)),
        ("SHARED_FEATURE", typeof(SharedFeatureConfig)),
        ("SHRINK_SPELL", typeof(ShrinkSpellConfig)));

    public static readonly JsonSerializerSettings Settings = ConfigFile.StrictSettings(new SkillConfigConverter(), new FeatureConverter());

    public static SkillLibrary Read(string text, string source)
    {
        var library = ConfigFile.Read<SkillLibrary>(text, source, Settings);
        LinkSkillTriggers(library);
        return library;
    }

    public static FeatureBase CreateFeature(FeatureBaseTypeEnum kind) => kind switch
    {
        FeatureBaseTypeEnum.EFFECT_TRIGGER => new EffectTrigger(),
        FeatureBaseTypeEnum.FEATURES_WITH_SKILLS => new FeaturesWithSkills(),
        FeatureBaseTypeEnum.FULL_HP_TRIGGER => new FullHpTrigger(),
        FeatureBaseTypeEnum.REDUCE_ENEMY_RAGE_TRIGGER => new ReduceEnemyRageTrigger(),
        FeatureBaseTypeEnum.REMOVE_SKILL_TRIGGER => new RemoveSkillTrigger(),
        FeatureBaseTypeEnum.WEAPON_TRIGGER => new WeaponTrigger(),
        FeatureBaseTypeEnum.FEATURES_WITH_DEPENDED => new FeaturesWithDepended(),
        FeatureBaseTypeEnum.ADD_SKILL_TRIGGER => new AddSkillTrigger(),
        FeatureBaseTypeEnum.FEATURE_WITH_TARGETS => new FeatureWithTarget(),
        _ => new Feature(),
    };

    /// <summary>Every feature of a config: its prototype's and its shared one.</summary>
    public static IEnumerable<FeatureBase> AllFeatures(SkillConfigBase config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Skill is not null)
        {
            foreach (var feature in config.Skill.Features) yield return feature;
        }
        if (config is SharedFeatureConfig { SharedFeature: { } shared }) yield return shared;
    }

    private static void LinkSkillTriggers(SkillLibrary library)
    {
        foreach (var config in library.Skills)
        {
            foreach (var feature in AllFeatures(config))
            {
                if (feature.TriggerSkill == SkillIdEnum.BLANK) feature.TriggerSkill = config.SkillIdentity.SkillId;
                if (feature is SkillTrigger { SkillConfigBase: { } placeholder } trigger)
                    trigger.SkillConfigBase = library.GetSkillConfigById(placeholder.SkillIdentity.SkillId);
            }
        }
    }

    private sealed class SkillConfigConverter : JsonConverter<SkillConfigBase>
    {
        public override bool CanWrite => false;

        public override SkillConfigBase? ReadJson(JsonReader reader, Type objectType, SkillConfigBase? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (ConfigEntry.Load(reader) is not { } entry) return null;
            var kind = entry.TakeEnum<SkillBaseTypeEnum>(KindMember, "skill kind", serializer) ?? SkillBaseTypeEnum.SKILL;
            var config = (SkillConfigBase)ConfigClasses.Create(entry.TakeName(ConfigMember), ConfigMember, entry.Path);
            var features = entry.TakeAs<List<FeatureBase>>("Features", serializer);
            var triggers = entry.TakeAs<List<AttackEventArgs>>("Triggers", serializer);
            entry.PopulateInto(config, serializer);
            try
            {
                config.Skill = SkillKindFactory.Create(kind, config, features, triggers);
            }
            catch (InvalidDataException e)
            {
                throw new JsonSerializationException(e.Message, e);
            }
            return config;
        }

        public override void WriteJson(JsonWriter writer, SkillConfigBase? value, JsonSerializer serializer) => throw new NotSupportedException();
    }

    private sealed class FeatureConverter : JsonConverter<FeatureBase>
    {
        public override bool CanWrite => false;

        public override FeatureBase? ReadJson(JsonReader reader, Type objectType, FeatureBase? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (ConfigEntry.Load(reader) is not { } entry) return null;
            var kind = entry.TakeEnum<FeatureBaseTypeEnum>(KindMember, "feature kind", serializer) ?? FeatureBaseTypeEnum.BASE;
            var skill = entry.TakeEnum<SkillIdEnum>("Skill", "skill", serializer);
            var feature = CreateFeature(kind);
            entry.PopulateInto(feature, serializer);
            if (skill is { } id)
            {
                if (feature is not SkillTrigger trigger)
                    throw new JsonSerializationException($"A {kind} feature at {ConfigEntry.Describe(entry.Path)} names no skill.");
                trigger.SkillConfigBase = new SkillConfig { SkillIdentity = new Core.Identity.SkillIdentity { SkillId = id } };
            }
            return feature;
        }

        public override void WriteJson(JsonWriter writer, FeatureBase? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
