using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.World;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Core.Configuration.Registry;

/// <summary>
/// The configuration assets, each loaded by resource path on first use, checked once and kept for the
/// life of the game. A missing, unreadable or invalid asset is not cached, so a later call tries again.
/// </summary>
public static partial class GameGenerics
{
    /// <summary>The one resource folder every configuration asset lives in, the battle content too.</summary>
    public const string ConfigFolder = "Scriptable Objects/Configs/";

    public static GameConfig GameConfig => Load<GameConfig>(nameof(GameConfig));

    public static TextConfig TextConfig => Load<TextConfig>(nameof(TextConfig));

    public static TimerConfig TimerConfig => Load<TimerConfig>(nameof(TimerConfig));

    public static EconomyConfig EconomyConfig => Load<EconomyConfig>(nameof(EconomyConfig));

    public static GameUrlStructs GameUrlStructs => Load<GameUrlStructs>(nameof(GameUrlStructs));

    internal static T Load<T>(string name) where T : class
    {
        var context = EngineContext.Require();
        var path = ConfigFolder + name;
        var cache = context.Service<ConfigAssetCache>();
        if (cache.TryGet(path, out T? cached)) return cached!;
        // Read here rather than through the resource store's cache, so a file mended on disk is read
        // again on the next try.
        var text = context.Resources.LoadText(path)
            ?? throw new InvalidOperationException($"Configuration asset '{path}' is missing.");
        var asset = ConfigJson.Read<T>(text, path)
            ?? throw new InvalidOperationException($"Configuration asset '{path}' is missing.");
        if (asset is IConfigAsset checkable)
        {
            // An asset with authored values out of range is refused, not kept: the game would run on them.
            var problems = checkable.Validate().ToList();
            if (problems.Count > 0)
            {
                throw new InvalidDataException($"Configuration '{path}' is invalid:\n- " + string.Join("\n- ", problems));
            }
        }
        cache.Set(path, asset);
        return asset;
    }

    public const string GameCameraTag = "GameCamera";
    public const string ReferenceCanvasTag = "ReferenceCanvas";

    /// <summary>The camera of the object tagged "GameCamera", searched anew on every call so a replaced camera is followed.</summary>
    public static Camera? GameCamera => FindTagged<Camera>(GameCameraTag);

    /// <summary>The rectangle of the object tagged "ReferenceCanvas", searched anew on every call.</summary>
    public static RectTransform? RefCanvas => FindTagged<RectTransform>(ReferenceCanvasTag);

    private static T? FindTagged<T>(string tag) where T : class =>
        EngineContext.Require().Objects.FindWithTag(tag)?.GetComponent<T>();
}
