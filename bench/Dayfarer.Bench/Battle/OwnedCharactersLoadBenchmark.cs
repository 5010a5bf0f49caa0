using System.Text;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Player;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// Loading a saved owned list padded with 100,000 repeats of the hero and the master: the check drops
/// the repeats in one pass and builds stat data once per character (target: a few milliseconds).
/// </summary>
[MemoryDiagnoser]
public class OwnedCharactersLoadBenchmark
{
    private const int Entries = 100_000;

    private readonly MemoryPreferences _preferences = new();
    private readonly BattleContent _content = BattleContentLoader.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink()));
    private readonly MemoryLogSink _log = new();
    private string _padded = "";

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < Entries; i++) text.Append(i % 2 == 0 ? "2," : "4,");
        _padded = text.Append("3]").ToString();
        // The characters' stats are saved once, as after a first start; only the list is read each time.
        Load();
    }

    [Benchmark]
    public int LoadPaddedOwnedList()
    {
        _preferences.SetString(PlayerCharacterData.OwnedCharactersKey, _padded);
        _log.Clear();
        return Load().OwnedCharacters.Count;
    }

    private PlayerCharacterData Load()
    {
        var data = new PlayerCharacterData(_preferences, _content, _log);
        data.LoadData();
        return data;
    }
}
