using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Content;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    /// <summary>
    /// Every problem of the journey's shipped tables, each as "path: table, row, column: problem". The
    /// battle content and the texts are checked against only when they load themselves, so a damaged
    /// library is reported once, under its own file.
    /// </summary>
    public static IEnumerable<string> CheckJourneyContent()
    {
        var resources = EngineContext.Require().Resources;
        var battle = LoadsOrNull(() => BattleContent);
        var source = new JourneyContentSource
        {
            JourneyTable = resources.LoadText(JourneyContentPaths.JourneyTable),
            EventTextTable = resources.LoadText(JourneyContentPaths.EventTextTable),
            ChapterRewardTable = resources.LoadText(JourneyContentPaths.ChapterRewardTable),
            Characters = battle?.CharacterLibrary,
            Stats = battle?.StatLibrary,
            Texts = LoadsOrNull(() => TextConfig),
        };
        return JourneyContentValidator.Validate(source).Select(p => p.ToString());
    }

    private static T? LoadsOrNull<T>(Func<T> load) where T : class
    {
        try
        {
            return load();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
