using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;

// Writes one preference, says so, then waits to be killed: the parent test checks the write survived.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: PrefsChild DB KEY VALUE");
    return 2;
}
var prefs = new SqlitePreferences(args[0], new ConsoleLogSink());
prefs.SetString(args[1], args[2]);
Console.Out.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
