using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Preferences;

public sealed class StoreSetAsideTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_move_that_fails_half_way_puts_the_log_back_beside_its_file()
    {
        // A folder where the file should be cannot be moved by a file move: the failure comes after the log has gone.
        Directory.CreateDirectory(_folder.DbPath);
        File.WriteAllText(_folder.DbPath + "-wal", "log");

        Assert.ThrowsAny<IOException>(() => StoreSetAside.Move(_folder.DbPath, new DateTime(2026, 12, 30, 13, 0, 0, DateTimeKind.Utc)));

        Assert.Equal("log", File.ReadAllText(_folder.DbPath + "-wal"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
    }
}
