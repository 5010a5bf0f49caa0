using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Tools.PrefsChild;

// A child process for the kill tests. "DB KEY VALUE" writes one preference, says so, then waits to be
// killed. "scopes DB SEED" writes scopes until it is killed, printing the number of each committed one.
switch (args)
{
    case [var db, var key, var value] when db != "scopes":
    {
        var prefs = new SqlitePreferences(db, new ConsoleLogSink());
        prefs.SetString(key, value);
        Console.Out.WriteLine("written");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
    case ["scopes", var db, var seedText] when int.TryParse(seedText, CultureInfo.InvariantCulture, out var seed):
        ScopeWriter.Run(db, seed);
        return 0;
    default:
        Console.Error.WriteLine("usage: PrefsChild DB KEY VALUE | PrefsChild scopes DB SEED");
        return 2;
}
