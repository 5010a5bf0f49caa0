namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>Which chapter a level record counts: the chapter's index in the journey table.</summary>
public sealed class LevelIdentityArgs
{
    public int LevelID { get; set; }
}
