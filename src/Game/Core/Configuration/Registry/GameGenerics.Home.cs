using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    public static BackpackItemLibrary BackpackItemLibrary => Load<BackpackItemLibrary>(nameof(BackpackItemLibrary));

    /// <summary>The amounts of a fresh profile, granted by the currency store on its first run.</summary>
    public static BackpackDefaults BackpackDefaults => Load<BackpackDefaults>(nameof(BackpackDefaults));
}
