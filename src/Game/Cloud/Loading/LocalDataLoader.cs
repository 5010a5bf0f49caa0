using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Cloud.Loading;

/// <summary>A start-up loader for data kept on this machine: it runs <see cref="Load"/> and reports through its task.</summary>
public sealed class LocalDataLoader : Component, ILoadManager
{
    private int _groupId;

    public int DataLoaderOrder { get; set; }

    public int GroupId => _groupId;

    /// <summary>The loading work; a loader without one has nothing to load.</summary>
    public Func<Task>? Load { get; set; }

    public Task DataLoaderLoad() => Load?.Invoke() ?? Task.CompletedTask;

    public void ChangeGroupId(int i) => _groupId = i;
}
