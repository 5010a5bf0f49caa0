using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Parallax;

namespace Dayfarer.Game.Presentation.Props;

/// <summary>
/// The pooled event props: one template per event kind with a prop, at "Prefabs/Events/" + its prop id,
/// drawn with the kind's art and driven by the kind's event class.
/// </summary>
public static class EventPropTemplates
{
    public const string PathPrefix = "Prefabs/Events/";

    /// <summary>Past the last layer speed, which is the road's (it does not move).</summary>
    public const int RoadLayer = int.MaxValue;

    /// <summary>The event kinds that have a prop, with how to make the class that plays each.</summary>
    public static readonly IReadOnlyDictionary<EventIdEnum, Func<JourneyEventBase>> Kinds = new Dictionary<EventIdEnum, Func<JourneyEventBase>>
    {
        [EventIdEnum.CHOOSE_ONE] = () => new AbandonedCarEvent(),
        [EventIdEnum.EXCHANGE] = () => new ExchangeEvent(),
        [EventIdEnum.REST] = () => new RestEvent(),
        [EventIdEnum.SACRIFICE] = () => new MalakarEvent(),
        [EventIdEnum.UPGRADE_SKILL] = () => new WoofheusEvent(),
        [EventIdEnum.GOLDEN_CHEST] = () => new GoldenChest(),
    };

    public static void Register(EngineContext context, LevelEditorConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        var arts = EventPropArt.All().ToDictionary(a => a.Id);
        foreach (var (kind, make) in Kinds)
        {
            var id = JourneyEventManager.PropId(kind);
            var art = arts[id];
            var path = PathPrefix + id;
            context.Templates.Register(path, (c, parent) => Build(c, parent, art, make));
            if (config.LevelProps.Any(p => p.LevelProp.Id == id)) continue;
            config.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs(path, art.Id, id) });
        }
    }

    private static GameObject Build(EngineContext context, Transform? parent, SkeletalArt art, Func<JourneyEventBase> make)
    {
        var prop = new GameObject(context, art.Id, parent);
        prop.AddComponent<SkeletonAnimation>().Initialize(art.Data);
        prop.AddComponent<SkeletonRenderer>();
        // On the road's layer: it stays where it was placed and says when the camera has left it behind.
        var layer = prop.AddComponent<LayerController>();
        layer.Index = RoadLayer;
        layer.Loop = false;
        var journeyEvent = make();
        prop.AddComponent(journeyEvent);
        if (journeyEvent is GoldenChest chest)
        {
            chest.StartClip = art.Clip("start");
            chest.IdleClip = art.Clip("idle");
            chest.OpenClip = art.Clip("open");
            chest.OpenIdleClip = art.Clip("openIdle");
        }
        return prop;
    }
}
