using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core.Configuration;

/// <summary>The configuration assets, each loaded once by resource path and cached by the resource store.</summary>
public static partial class GameGenerics
{
    public const string ConfigFolder = "Scriptable Objects/Configs/";

    public static GameConfig GameConfig => Load<GameConfig>(nameof(GameConfig));

    internal static T Load<T>(string name) where T : class
    {
        var context = EngineContext.Require();
        return context.Resources.Load<T>(ConfigFolder + name)
            ?? throw new InvalidOperationException($"Configuration asset '{ConfigFolder + name}' is missing.");
    }
}
