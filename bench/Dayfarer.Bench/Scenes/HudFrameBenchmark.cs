using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Hud.PopUps;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One frame of the shipped game's run screen in a battle, updated and drawn to a surface that takes
/// the draw calls without a window: hero and master against three enemies, every head-up display
/// shown with hit points, rage and a shield, the hero's stat bar, the speed button, the hit counter,
/// and ten pop-ups held mid-flight (their duration stretched so the same ten stay alive). The target:
/// at most 1 ms, no allocation once steady.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private HeadlessHost _host = null!;
    private GameFrameRenderer _renderer = null!;
    private CountingDrawSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        _host.RunFor(1f);
        var context = _host.Context;
        if (context.Objects.FindFirstActive<HomeScreen>() is not { Adventure.Play.PlayButton: { } play })
            throw new InvalidOperationException("The home screen has no Play button.");
        play.OnClick.Invoke();
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.GAME, maxSeconds: 10f))
            throw new InvalidOperationException("Play did not start a run.");
        _host.RunFor(2f);
        StageBattle(context);
        _host.RunFor(1f);
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BattleHudFrame()
    {
        _host.Step();
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }

    /// <summary>The party's figures and three enemies with their bars up, the overlay and counter shown, ten pop-ups alive.</summary>
    private static void StageBattle(EngineContext context)
    {
        var figures = context.Objects.FindAllActive<CharacterVisualBase>().ToList();
        var hero = figures.First();
        for (var i = 0; i < 3; i++)
        {
            var enemy = new GameObject(context, "Enemy " + i).AddComponent<DefaultEnemyVisual>();
            CanvasCharacterHeadUpDisplayHelper.Attach(enemy);
            enemy.Transform.Position = hero.Transform.Position + new Vector3(4f + (1.5f * i), 0f, 0f);
            figures.Add(enemy);
        }
        foreach (var figure in figures)
        {
            var stats = figure.VisualStatsControlModule;
            stats.SetStats(4000f);
            stats.StatChange(StatIdEnum.CURRENT_HP, 2600f);
            stats.StatChange(StatIdEnum.CURRENT_RAGE, 40f);
            stats.StatChange(StatIdEnum.SHIELD_VALUE, 60f);
        }
        CanvasBattleHelper.Singleton!.GroupState(true);
        var hits = SignalHub.Get<PlayerHitCountSignal>(context);
        hits.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.SHOW, 0));
        hits.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.COUNT, 7));
        GameGenerics.GameConfig.AnimationDuration.SetNormal(100_000f);
        var popUps = DamagePopUpManager.Singleton!;
        for (var i = 0; i < 10; i++)
        {
            var over = figures[i % figures.Count];
            popUps.ShowPopUp(new DamagePopUpArgs(120f + i, (DamagePopUpType)(1 + (i % 4)), popUps.GetRandomPositionAround(HeadUpAnchor.Of(over), DamagePopUpManager.Scatter)));
        }
    }
}
