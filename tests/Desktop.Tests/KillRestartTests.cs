/*
 * Starts the built desktop executable as a child process, kills it while it plays, then starts it
 * again on the same data folder and inspects what was saved. Each trial runs in a fixed order: a
 * long autoplaying run cut short, a short run that prints its state as JSON, then a read of
 * prefs.db once both processes have ended. Start launches the run that will be killed, while Run
 * waits for the restart and returns its exit code and output. CheckSaves and CheckCurrencies then
 * look inside the database.
 */
using System.Diagnostics;
using System.Globalization;
using Dayfarer.Engine.Preferences;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Desktop.Tests;

/// <summary>
/// An autoplaying game killed at random moments, then started again: every restart must reach HOME
/// without an error, with every saved value readable (nothing set aside as a backup) and currencies
/// never negative nor above their caps. A few kills run in the suite; DAYFARER_KILL_RESTARTS asks for more.
/// </summary>
public sealed class KillRestartTests : IDisposable
{
    private const string TrialsVariable = "DAYFARER_KILL_RESTARTS";
    /// <summary>
    /// Bounds only the restarted run in Run; the killed one is ended by the trial itself.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_killed_autoplaying_game_restarts_home_with_its_saves_whole()
    {
        // Unset or unparsable text gives 3 trials; a number that parses is used as it stands.
        var trials = int.TryParse(Environment.GetEnvironmentVariable(TrialsVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) ? asked : 3;
        // A fixed seed repeats the same sequence of delays on every run, though what the game is
        // doing at that moment still depends on the machine.
        var random = new Random(20261230);
        var data = Path.Combine(_dir, "data");
        for (var trial = 1; trial <= trials; trial++)
        {
            // One data folder for every trial, so later kills hit a progressed profile.
            var killAfter = TimeSpan.FromMilliseconds(random.Next(200, 4000));
            // 3600 seconds is far beyond the longest delay of just under 4 seconds, so the kill
            // and not the time limit should end this run.
            using (var game = Start("--headless", "--seconds", "3600", "--autoplay", trial.ToString(CultureInfo.InvariantCulture), "--data-dir", data))
            {
                Thread.Sleep(killAfter);
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                // Kill only requests the end, so the wait keeps the restart from opening the data
                // folder while the old process still holds it.
                game.WaitForExit();
            }

            var (code, stdout, stderr) = Run("--headless", "--seconds", "4", "--state", "--data-dir", data);
            var where = $"trial {trial}, killed after {killAfter.TotalMilliseconds} ms";
            // The exit code and the error log come before the JSON parse, so a crash is reported
            // with its stderr rather than as unreadable output.
            Assert.True(code == 0, $"{where}: exit {code}\n{stderr}");
            Assert.True(!stderr.Contains("[ERROR]", StringComparison.Ordinal), $"{where}:\n{stderr}");
            Assert.Equal("HOME", (string?)JObject.Parse(stdout.Trim())["scene"]);
            CheckSaves(Path.Combine(data, "prefs.db"), where);
        }
    }

    private static void CheckSaves(string file, string where)
    {
        // Read-only mode makes Open fail on a missing database instead of creating an empty one
        // that would pass.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check;";
            // SQLite answers with the single row "ok" when it finds no damage; otherwise the first
            // row describes a problem.
            Assert.Equal("ok", check.ExecuteScalar() as string);
        }
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM prefs;";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            var (key, value) = (rows.GetString(0), rows.GetString(1));
            Assert.False(PreferenceKeys.IsBackup(key), $"{where}: '{key}' was set aside: {value}");
            // Parse throws on truncated JSON, which fails the test; other values only have to be
            // readable as text.
            if (value.StartsWith('[') || value.StartsWith('{')) JToken.Parse(value);
            if (key == "BACKPACK_ITEMS") CheckCurrencies(JArray.Parse(value), where);
        }
    }

    private static void CheckCurrencies(JArray items, string where)
    {
        // ToDictionary throws on a repeated key, so a currency saved twice fails here too.
        var amounts = items.ToDictionary(i => (int)i["backpackItemType"]!, i => (float)i["value"]!);
        foreach (var (item, amount) in amounts)
            Assert.True(float.IsFinite(amount) && amount >= 0, $"{where}: currency {item} holds {amount}");
        // Energy is the one capped currency a run spends and refills: never above its cap.
        var energy = amounts.GetValueOrDefault((int)Game.Systems.Backpack.BackpackItemIdEnum.ENERGY);
        // A missing energy entry counts as 0, and without a saved cap there is nothing to compare,
        // so the check is skipped.
        if (amounts.TryGetValue((int)Game.Systems.Backpack.BackpackItemIdEnum.MAX_ENERGY, out var cap))
            Assert.True(energy <= cap, $"{where}: energy {energy} above its cap {cap}");
    }

    /// <summary>
    /// Both redirected streams are drained in the background, because a child blocks once a pipe
    /// that nobody reads is full.
    /// </summary>
    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Executable, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Executable, args) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        // Both reads begin before the wait; reading one stream to its end first could deadlock
        // with a child blocked on the other.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            // Assert.Fail throws, so the exit code and results below are read only after a normal
            // exit.
            Assert.Fail("the restarted game did not exit");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Dayfarer.Desktop.exe" : "Dayfarer.Desktop");
}
