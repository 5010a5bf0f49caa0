using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Timers;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>The lab's objects made from its content: one object per sector, shelf and factory.</summary>
public static class LabBuilder
{
    /// <summary>Creates the objects under <paramref name="parent"/>; they load when they start.</summary>
    public static BuiltLab Build(GameObject parent, LabLibrary library)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(library);
        var context = parent.Context;
        var shelves = new List<LabShelf>();
        var factories = new List<Factory>();
        foreach (var sector in library.Sectors)
        {
            var sectorObject = new GameObject(context, sector.Sector.ToString(), parent.Transform);
            foreach (var shelfConfig in sector.Shelves)
            {
                var shelfObject = new GameObject(context, shelfConfig.Shelf.ShelfKey, sectorObject.Transform);
                shelves.Add(shelfObject.AddComponent(new LabShelf { Config = shelfConfig.Shelf }));
                foreach (var factory in shelfConfig.Factories) factories.Add(AddFactory(shelfObject, factory));
            }
        }
        var daily = AddFactory(parent, library.DailyFactory);
        return new BuiltLab(shelves, factories, daily);
    }

    private static Factory AddFactory(GameObject parent, FactoryItemConfig config)
    {
        var obj = new GameObject(parent.Context, config.Name, parent.Transform);
        obj.AddComponent<TimerHolder>();
        return obj.AddComponent(new Factory { Config = config });
    }
}

/// <summary>The shelves and factories of a built lab, in content order, and the daily factory.</summary>
public sealed record BuiltLab(IReadOnlyList<LabShelf> Shelves, IReadOnlyList<Factory> Factories, Factory DailyFactory);
