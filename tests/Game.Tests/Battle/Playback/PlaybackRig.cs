/*
 * Assembles a small running game around the playback managers and exposes what they raise. The
 * constructor fixes the order: components and templates first, then activation, then the
 * collecting listeners, then one step of the host. Tests start a story with Play, read Raised and
 * Ends, and dispose the rig, which disposes the game with it.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Battle.Playback;

/// <summary>
/// The playback cursor and bookkeeping (and, when asked, the director, and the level pool with the
/// enemy figures and the weapon and effect visuals) on a bare game, recording every record raised and every end.
/// </summary>
internal sealed class PlaybackRig : IDisposable
{
    public PlaybackRig(bool withDirector = false, bool withStageVisuals = false)
    {
        Game = new TestGame();
        var managers = new GameObject(Game.Context, "Playback");
        // Stays inactive until the components are added and the templates registered, so that
        // activation finds the complete set.
        managers.SetActive(false);
        Battle = managers.AddComponent<BattleStoryManager>();
        Player = managers.AddComponent<BattleStoryPlayerManager>();
        Control = managers.AddComponent<BattleControlManager>();
        if (withDirector) Director = managers.AddComponent<BattlePlaybackDirector>();
        if (withStageVisuals)
        {
            // The pool has to exist before the three template registrations, because each writes
            // against its LevelEditorConfig.
            Pool = managers.AddComponent<LevelPropsPoolManager>();
            EnemyFigureTemplates.Register(Game.Context, Pool.LevelEditorConfig);
            WeaponVisualTemplates.Register(Game.Context, Pool.LevelEditorConfig);
            EffectVisualTemplates.Register(Game.Context, Pool.LevelEditorConfig);
            managers.AddComponent<WeaponManager>();
            managers.AddComponent<EffectManager>();
        }
        managers.SetActive(true);
        // Order -100 puts the collectors ahead of listeners that tests add at 0, so a record is
        // noted even when such a listener throws on it.
        SignalHub.Get<NextRecordSignal>(Game.Context).RegisterListener(a => Raised.Add(a), -100);
        SignalHub.Get<BattleStoryEndSignal>(Game.Context).RegisterListener(a => Ends.Add(a.IsWin), -100);
        Game.Host.Step();
        // Set after the step, so a test begins at normal speed whatever that first step left
        // behind.
        TimeScale = 1f;
    }

    public TestGame Game { get; }
    public BattleStoryManager Battle { get; }
    public BattleStoryPlayerManager Player { get; }
    public BattleControlManager Control { get; }
    /// <summary>
    /// Null unless the rig was built with withDirector; Pool likewise depends on withStageVisuals.
    /// </summary>
    public BattlePlaybackDirector? Director { get; }
    public LevelPropsPoolManager? Pool { get; }
    public List<NextRecordSignalArgs> Raised { get; } = [];
    public List<bool> Ends { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it follows Raised as playback goes on.
    /// </summary>
    public IEnumerable<StoryRecordBase> RaisedRecords => Raised.Select(a => a.CurrentRecord!);

    public float TimeScale
    {
        get => Game.Context.Service<GameTimeScaleState>().Value;
        set => Game.Context.Service<GameTimeScaleState>().Value = value;
    }

    /// <summary>Starts playback of the story as the battle would.</summary>
    public void Play(IReadOnlyList<StoryRecordBase> story) =>
        SignalHub.Get<BattleStoryStartSignal>(Game.Context).Raise(new BattleStoryStartSignalArgs(story));

    public void Dispose() => Game.Dispose();
}
