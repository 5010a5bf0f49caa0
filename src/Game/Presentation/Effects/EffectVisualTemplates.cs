using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Effects;
using Dayfarer.Game.Presentation.Props;

namespace Dayfarer.Game.Presentation.Effects;

/// <summary>
/// The pooled effect visuals: one template per effect art at "Prefabs/Effects/" + its pool id, with the
/// shield's own class for the shield, listed in the level configuration under that id.
/// </summary>
public static class EffectVisualTemplates
{
    public const string PathPrefix = "Prefabs/Effects/";

    public static void Register(EngineContext context, LevelEditorConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        foreach (var art in EffectArt.All())
        {
            var path = PathPrefix + art.Id;
            context.Templates.Register(path, (c, parent) => Make(c, parent, art));
            if (config.LevelProps.Exists(p => p.LevelProp.Id == art.Id)) continue;
            config.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs(path, art.Id, art.Id) });
        }
    }

    private static GameObject Make(EngineContext context, Transform? parent, SkeletalArt art)
    {
        var visual = new GameObject(context, art.Id, parent);
        EffectVisualBase component = art.Kind == EffectArt.ShieldKind ? visual.AddComponent<ShieldVisualEffect>() : visual.AddComponent<DefaultEffectVisual>();
        component.Setup(art);
        return visual;
    }
}
