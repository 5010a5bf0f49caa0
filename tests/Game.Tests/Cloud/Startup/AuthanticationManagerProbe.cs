using Dayfarer.Game.Cloud.Startup;

namespace Dayfarer.Game.Tests.Cloud.Startup;

/// <summary>The signed-in player's user document as the game read it.</summary>
internal static class AuthanticationManagerProbe
{
    public static UserDataScheme UserData() => AuthanticationManager.Singleton!.UserData!;
}
