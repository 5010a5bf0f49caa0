using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Tools.EconomyChild;

// Loads the home models from DB, says "ready", then buys and claims in a loop until it is killed:
// the parent test checks that each action was saved whole or not at all.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: EconomyChild DB");
    return 2;
}
var log = new ConsoleLogSink(LogLevel.Error);
var prefs = new SqlitePreferences(args[0], log);
var home = new HomeSession(prefs, Path.Combine(AppContext.BaseDirectory, "Resources"), log);
Console.Out.WriteLine("ready");
Console.Out.Flush();
var loot = new RewardData(BackpackItemIdEnum.COIN, KillLoop.Loot);
while (true)
{
    loot.Claim(home.Backpack);
    var stick = home.Inventory.InventoryItems[0];
    if (stick.HasLevel()) stick.LevelUp();
    else if (home.Inventory.IsEquipped(stick.InventoryId)) stick.UnEquip();
    else stick.Equip();
}
