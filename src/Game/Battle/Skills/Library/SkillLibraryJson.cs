using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Battle.Skills.Library;

/// <summary>
/// How the skill library is read. A skill entry names its kind ("kind", a skill kind) and its config
/// class ("config"); a feature names its kind ("kind", a feature kind). Never a type name from the file.
/// A skill trigger feature names the skill it adds or switches off by id ("Skill"); the library links it.
/// </summary>
public static class SkillLibraryJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new StringEnumConverter(), new SkillConfigConverter(), new FeatureConverter() },
    };

    public static SkillLibrary Read(string text, string source)
    {
        SkillLibrary library;
        try
        {
            library = JsonConvert.DeserializeObject<SkillLibrary>(text, Settings)
                ?? throw new InvalidDataException($"{source}: the file is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        LinkSkillTriggers(library);
        return library;
    }

    /// <summary>The config classes by the names the file uses.</summary>
    public static SkillConfigBase CreateConfig(string? name) => name switch
    {
        "SKILL" => new SkillConfig(),
        "COUNTER" => new CounterConfig(),
        "DOUBLE_TURN" => new DoubleTurnSkillConfig(),
        "THUNDERBOLT" => new ThunderboltConfig(),
        "HP_TRACKING" => new HpTrackingConfig(),
        "ROUND_HP_TRACKER" => new RoundHpTracker(),
        "SHARED_FEATURE" => new SharedFeatureConfig(),
        "SHRINK_SPELL" => new ShrinkSpellConfig(),
        _ => throw new JsonSerializationException($"Unknown skill config '{name}'."),
    };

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
            if (reader.TokenType == JsonToken.Null) return null;
            var item = JObject.Load(reader);
            var kind = Take(item, "kind")?.ToObject<SkillBaseTypeEnum>(serializer) ?? SkillBaseTypeEnum.SKILL;
            var config = CreateConfig((string?)Take(item, "config"));
            var features = Take(item, "Features")?.ToObject<List<FeatureBase>>(serializer);
            var triggers = Take(item, "Triggers")?.ToObject<List<AttackEventArgs>>(serializer);
            serializer.Populate(item.CreateReader(), config);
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
            if (reader.TokenType == JsonToken.Null) return null;
            var item = JObject.Load(reader);
            var kind = Take(item, "kind")?.ToObject<FeatureBaseTypeEnum>(serializer) ?? FeatureBaseTypeEnum.BASE;
            var skill = Take(item, "Skill")?.ToObject<SkillIdEnum>(serializer);
            var feature = CreateFeature(kind);
            serializer.Populate(item.CreateReader(), feature);
            if (skill is { } id)
            {
                if (feature is not SkillTrigger trigger) throw new JsonSerializationException($"A {kind} feature names no skill.");
                trigger.SkillConfigBase = new SkillConfig { SkillIdentity = new Core.Identity.SkillIdentity { SkillId = id } };
            }
            return feature;
        }

        public override void WriteJson(JsonWriter writer, FeatureBase? value, JsonSerializer serializer) => throw new NotSupportedException();
    }

    private static JToken? Take(JObject item, string name)
    {
        var token = item[name];
        item.Remove(name);
        return token;
    }
}
