/*
 * Builds the whole lab from the shipped library on an empty store and checks the state a new
 * player meets after one step, both in the objects and in the saved keys.
 */
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Lab;

public class LabBuilderTests
{
    [Fact]
    public void The_shipped_lab_starts_with_its_free_shelf_open_the_others_locked_and_the_daily_factory_running()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);

        var lab = LabBuilder.Build(session.NewObject("Lab"), GameGenerics.LabLibrary);
        session.Step();

        Assert.Equal(["FARM_SHELF_1"], lab.Shelves.Where(s => s.IsUnlocked).Select(s => s.Config.ShelfKey));
        // A free shelf is open through its config and saves nothing, while a locked one saves its
        // state at once.
        Assert.False(prefs.HasKey("FARM_SHELF_1"));
        Assert.Equal("{\"Unlock\":false}", prefs.GetString("LIBRARY_SHELF_2"));
        Assert.Equal("Farm_FOOD_3600", lab.Factories[0].DataKey);
        Assert.All(lab.Factories, f => Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, f.State));
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, lab.DailyFactory.State);
        // The duration in this key is one day: 24 * 3600 = 86400 seconds.
        Assert.Equal("{\"State\":1}", prefs.GetString("factory_Daily_ENERGY_86400"));
    }
}
