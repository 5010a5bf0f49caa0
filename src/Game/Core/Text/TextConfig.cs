using System.Globalization;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Core.Text;

/// <summary>
/// The story feed's reward texts (format strings) with their icons, and the skill-learn line. Authored
/// gaps never break a run: a missing stat, key or icon gives the fallback sentence and a log line.
/// </summary>
public sealed partial class TextConfig : IConfigAsset
{
    public const string NoStatInfo = "No stat info available for this stat.";

    public Dictionary<StatIdEnum, StatInfoArgs> StatInfo { get; set; } = [];

    public StatInfoArgs XpInfo { get; set; } = new();
    public StatInfoArgs CoinInfo { get; set; } = new();
    public StatInfoArgs GemInfo { get; set; } = new();

    public static InfoKeyStruct GetBlankStruct() => default;

    /// <summary>
    /// The text of a stat reward: {0} is the stat's display name from the stat library, {1} the amount
    /// in the player's culture. A stat without texts logs "Stat: {name}" and gives the no-stat sentence.
    /// </summary>
    public string GetStatInfo(StatIdEnum statId, InfoKeyStruct infoKey, float param)
    {
        if (!StatInfo.TryGetValue(statId, out var entry) || entry is null)
        {
            EngineContext.Current?.Log.Info($"Stat: {statId}");
            return NoStatInfo;
        }
        return Format(entry.FormatFor(infoKey), CultureInfo.CurrentCulture, DisplayName(statId), param);
    }

    /// <summary>The icon pool id for a stat; empty (and logged) when the stat has no entry.</summary>
    public string GetStatInfoPoolItem(StatIdEnum statId)
    {
        if (StatInfo.TryGetValue(statId, out var entry) && entry is not null) return entry.CurrencyPoolItemId;
        EngineContext.Current?.Log.Warning($"No stat info icon for {statId}.");
        return "";
    }

    public string GetXpInfo(float param) => CurrencyText(XpInfo, param, nameof(XpInfo));
    public string GetCoinInfo(float param) => CurrencyText(CoinInfo, param, nameof(CoinInfo));
    public string GetGemInfo(float param) => CurrencyText(GemInfo, param, nameof(GemInfo));

    public string GetXpInfoPoolItem() => XpInfo.CurrencyPoolItemId;
    public string GetCoinInfoPoolItem() => CoinInfo.CurrencyPoolItemId;
    public string GetGemInfoPoolItem() => GemInfo.CurrencyPoolItemId;

    /// <summary>
    /// The story line for a skill just picked, in its tier's info colour. A skill missing from the
    /// library is logged and named by its id, so the run goes on.
    /// </summary>
    public string GetSkillLearnInfo(SkillIdEnum skillId)
    {
        var library = GameGenerics.SkillLibrary;
        var config = library.GetSkillConfigById(skillId);
        if (config is null)
        {
            EngineContext.Current?.Log.Warning($"No skill {skillId} in the skill library for its learn line.");
            return FormatSkillLearnInfo(skillId.ToString(), library.GetTierArgs(SkillTierTypeEnum.COMMON).GetInfoColor());
        }
        var name = config.SkillIdentity.DisplayName is { Length: > 0 } shown ? shown : skillId.ToString();
        return FormatSkillLearnInfo(name, library.GetTierArgs(config.TierType).GetInfoColor());
    }

    /// <summary>"You've learned &lt;color=#RRGGBB&gt;name&lt;/color&gt;." in the colour of the skill's tier.</summary>
    public static string FormatSkillLearnInfo(string displayName, RgbaColor tierInfoColour) =>
        "You've learned <color=" + GenericMethods.ColorToHex(tierInfoColour) + ">" + displayName + "</color>.";

    public IEnumerable<string> Validate()
    {
        foreach (var (name, args) in new[] { (nameof(XpInfo), XpInfo), (nameof(CoinInfo), CoinInfo), (nameof(GemInfo), GemInfo) })
        {
            if (args is null || !args.Info.ContainsKey(GetBlankStruct())) yield return $"{name} has no text for the default key.";
        }
    }

    private static string DisplayName(StatIdEnum statId) =>
        GameGenerics.StatLibrary.GetStat(statId)?.StatIdentity.DisplayName is { Length: > 0 } name ? name : statId.ToString();

    private static string CurrencyText(StatInfoArgs? args, float param, string which)
    {
        if (args is null || !args.Info.ContainsKey(GetBlankStruct()))
        {
            EngineContext.Current?.Log.Warning($"{which} has no text for the default key.");
            return StringValueDrawer.NoInfo;
        }
        return Format(args.FormatFor(GetBlankStruct()), CultureInfo.CurrentCulture, param);
    }

    private static string Format(string format, CultureInfo culture, params object[] args)
    {
        try
        {
            return string.Format(culture, format, args);
        }
        catch (FormatException)
        {
            EngineContext.Current?.Log.Warning($"Reward text '{format}' does not fit its values; shown as written.");
            return format;
        }
    }
}
