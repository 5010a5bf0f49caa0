namespace Dayfarer.Game.Cloud.Loading;

/// <summary>One loader of start-up's player data. A failure is reported through the returned task.</summary>
public interface ILoadManager
{
    /// <summary>Kept for the set-up; the data loader runs loaders by group, not by this.</summary>
    int DataLoaderOrder { get; }

    Task DataLoaderLoad();

    void ChangeGroupId(int i);
}
