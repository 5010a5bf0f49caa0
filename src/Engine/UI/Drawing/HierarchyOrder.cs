using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>Compares objects by where they stand in the loaded scenes: scene search order, then depth-first sibling order.</summary>
internal static class HierarchyOrder
{
    public static int Compare(GameObject a, GameObject b, Scenes.SceneManager scenes)
    {
        if (ReferenceEquals(a, b)) return 0;
        var sceneA = IndexOf(scenes, a.Scene);
        var sceneB = IndexOf(scenes, b.Scene);
        if (sceneA != sceneB) return sceneA.CompareTo(sceneB);
        Span<int> pathA = stackalloc int[32];
        Span<int> pathB = stackalloc int[32];
        var lengthA = Path(a.Transform, pathA);
        var lengthB = Path(b.Transform, pathB);
        var shared = Math.Min(lengthA, lengthB);
        for (var i = 0; i < shared; i++)
        {
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        }
        return lengthA.CompareTo(lengthB);
    }

    // Loaded scenes in load order, then the scene of objects kept across loads.
    private static int IndexOf(Scenes.SceneManager scenes, Scenes.Scene? scene)
    {
        var loaded = scenes.LoadedScenes;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (ReferenceEquals(loaded[i], scene)) return i;
        }
        return ReferenceEquals(scene, scenes.PersistentScene) ? loaded.Count : int.MaxValue;
    }

    /// <summary>Sibling indices from the root down; deeper than the span keeps the top of the path.</summary>
    private static int Path(Transform t, Span<int> path)
    {
        var depth = 0;
        for (var p = t; p is not null; p = p.Parent) depth++;
        var length = Math.Min(depth, path.Length);
        var i = depth - 1;
        for (var p = t; p is not null; p = p.Parent, i--)
        {
            if (i < length) path[i] = p.GetSiblingIndex();
        }
        return length;
    }
}
