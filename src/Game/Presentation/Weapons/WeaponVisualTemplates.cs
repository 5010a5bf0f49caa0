/*
 * Makes each weapon art available as a poolable prop: Register stores a factory under the art's
 * path and lists that path in the level configuration. When a factory is called, Make builds a
 * game object, adds the visual component the art's kind selects, gives it its art and sets its
 * weapon id. The marker art is created once per Register call and shared by the factories of that
 * call.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Weapons;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// The pooled weapon visuals: one template per weapon art at "Prefabs/Weapons/" + its prop id, made
/// with the visual class its art names, and listed in the level configuration under that prop id.
/// </summary>
public static class WeaponVisualTemplates
{
    public const string PathPrefix = "Prefabs/Weapons/";

    /// <summary>Registers the templates in the context and adds their entries to <paramref name="config"/>.</summary>
    public static void Register(EngineContext context, LevelEditorConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        var marker = WeaponArt.FireCrackerMarker();
        foreach (var art in WeaponArt.All())
        {
            var path = PathPrefix + art.Id;
            // Each pass has its own art variable, so a factory keeps the art it was registered
            // with however late it is called.
            context.Templates.Register(path, (c, parent) => Make(c, parent, art, marker));
            // An id already listed keeps its entry and gets no second one, though its template has
            // been registered in this context all the same.
            if (config.LevelProps.Exists(p => p.LevelProp.Id == art.Id)) continue;
            config.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs(path, art.Id, art.Id) });
        }
    }

    private static GameObject Make(EngineContext context, Transform? parent, SkeletalArt art, SkeletalArt marker)
    {
        var visual = new GameObject(context, art.Id, parent);
        // A kind without an arm of its own becomes a Knife. Rocket has a separate helper because
        // its Setup also takes the marker.
        WeaponVisualBase component = art.Kind switch
        {
            WeaponKinds.ElectricShock => Skeletal<ElectricShock>(visual, art),
            WeaponKinds.IceSpike => Skeletal<IceSpike>(visual, art),
            WeaponKinds.Molotov => Skeletal<Molotov>(visual, art),
            WeaponKinds.Slash => Skeletal<Slash>(visual, art),
            WeaponKinds.Rocket => Rocket(visual, art, marker),
            _ => Skeletal<Knife>(visual, art),
        };
        // Case is ignored, so the art id "dagger" gives DAGGER; an id that does not parse gives
        // BASIC.
        component.WeaponId = Enum.TryParse<WeaponIdEnum>(art.Id, ignoreCase: true, out var id) ? id : WeaponIdEnum.BASIC;
        return visual;
    }

    private static T Skeletal<T>(GameObject visual, SkeletalArt art) where T : WeaponSpineVisualBase, new()
    {
        var component = visual.AddComponent<T>();
        component.Setup(art);
        return component;
    }

    private static Rocket Rocket(GameObject visual, SkeletalArt art, SkeletalArt marker)
    {
        var component = visual.AddComponent<Rocket>();
        component.Setup(art, marker);
        return component;
    }
}
