namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    /// <summary>
    /// Loads and checks every content file the game ships, so a damaged one stops start-up instead of
    /// failing a battle later. Each problem names its file; empty when all of them are sound. What loaded
    /// stays cached, so calling again after a file was mended reads only what failed.
    /// </summary>
    public static IReadOnlyList<string> CheckAllContent()
    {
        var problems = new List<string>();
        Check(() => GameConfig);
        Check(() => EconomyConfig);
        Check(() => TextConfig);
        Check(() => TimerConfig);
        Check(() => GameUrlStructs);
        Check(() => BattleContent);
        Check(() => BackpackItemLibrary);
        Check(() => BackpackDefaults);
        Check(() => InventoryLibrary);
        Check(() => ExchangeConfig);
        Check(() => ChestLibrary);
        Check(() => LabLibrary);
        Check(() => TalentLibrary);
        Check(() => SideGigRewards);
        if (Loads(() => TalentLibrary))
        {
            foreach (var talents in TalentLibrary.TalentConfigs) Check(() => TalentTable(talents.JsonFile));
        }
        problems.AddRange(CheckJourneyContent());
        return problems;

        static bool Loads(Func<object> load)
        {
            try
            {
                _ = load();
                return true;
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        void Check(Func<object> load)
        {
            try
            {
                _ = load();
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                problems.Add(e.Message);
            }
        }
    }
}
