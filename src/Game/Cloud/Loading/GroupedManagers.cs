/*
 * Lists the objects whose loaders are started together and awaited as one; groups run by list
 * position, not by GroupId.
 */
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Cloud.Loading;

/// <summary>One group of loaders: their objects, loaded together.</summary>
public sealed class GroupedManagers
{
    public int GroupId { get; set; }

    public List<GameObject> LoadManagerGameobjects { get; set; } = [];

    public void ChangeGroupId(int i)
    {
        // A null or empty list returns here, so GroupId keeps its old value.
        if (LoadManagerGameobjects is null || LoadManagerGameobjects.Count == 0) return;
        foreach (var loader in LoadManagerGameobjects) loader.GetComponent<ILoadManager>()?.ChangeGroupId(i);
        GroupId = i;
    }
}
