using Dayfarer.Game.Cloud.Analytics.Documents;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>
/// Makes the two document writers at the first login of the launch. Once only: writers never stop
/// listening, so a second pair would write every attempt twice.
/// </summary>
public sealed class QuorvaneEventCollectionsDataManager : QuorvaneAnalyticsManagerBase<QuorvaneEventCollectionsDataManager>
{
    private LevelCollectionHandler? _levelCollectionHandler;
    private LevelTimeCollectionHandler? _levelTimeCollectionHandler;

    public bool HasWriters => _levelCollectionHandler is not null && _levelTimeCollectionHandler is not null;

    protected override void LoginResultCallback(LoginResultSignalArgs args)
    {
        if (HasWriters) return;
        _levelCollectionHandler = new LevelCollectionHandler(Context, Signals);
        _levelTimeCollectionHandler = new LevelTimeCollectionHandler(Context, Signals);
    }
}
