using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;

namespace Dayfarer.Tools.PrefsChild;

/// <summary>
/// Writes scope after scope into the store: scope n sets every key of one group to text starting with
/// "n:" (lengths vary, so pages split and the log checkpoints) and LAST to n. A scope is whole when all
/// keys of its group carry the same number.
/// </summary>
public static class ScopeWriter
{
    public const int Groups = 40;
    public const int KeysPerGroup = 5;
    public const string LastKey = "LAST";

    public static string Key(int group, int index) => $"G{group}_{index}";

    public static void Run(string db, int seed)
    {
        var random = new Random(seed);
        using var prefs = new SqlitePreferences(db, new ConsoleLogSink());
        var n = prefs.GetInt(LastKey, -1);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            n++;
            var group = n % Groups;
            using (prefs.BeginScope())
            {
                for (var i = 0; i < KeysPerGroup; i++)
                {
                    prefs.SetString(Key(group, i), n.ToString(CultureInfo.InvariantCulture) + ":" + new string('x', random.Next(0, 3000)));
                }
                prefs.SetInt(LastKey, n);
            }
            Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
