/*
 * Serves as the fixture of the weapon tests. The constructor wires managers, figures and
 * listeners; a test then builds records with Trigger, Hit and Story, raises them with Play and
 * moves time on with Run or RunUntilEnd. While the host steps, the listeners fill Played, Ends and
 * Impacts, whose frame numbers come from one clock and can be subtracted from each other. Those
 * lists are not cleared, so a stage suits one story and is then disposed together with its game.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Modules;
using Dayfarer.Game.Tests.Battle;
using Dayfarer.Game.Tests.Battle.Playback;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

/// <summary>
/// Two figures facing each other (the hero at x 0, an enemy at x 6) with the level pool, the weapon
/// and effect managers and the real playback (cursor, bookkeeping, director), playing hand-made
/// stories of the battle kit's characters. It records the frame each record was played and each hit landed.
/// </summary>
internal sealed class WeaponStage : IDisposable
{
    public const float EnemyX = 6f;

    public WeaponStage(bool withDirector = true)
    {
        Game = new TestGame();
        var context = Game.Context;
        var managers = new GameObject(context, "Managers");
        // Stays inactive until all managers are added and the visual templates are registered with
        // the pool's configuration, so that activation finds the set complete.
        managers.SetActive(false);
        Pool = managers.AddComponent<LevelPropsPoolManager>();
        WeaponVisualTemplates.Register(context, Pool.LevelEditorConfig);
        EffectVisualTemplates.Register(context, Pool.LevelEditorConfig);
        managers.AddComponent<BattleStoryManager>();
        Player = managers.AddComponent<BattleStoryPlayerManager>();
        managers.AddComponent<BattleControlManager>();
        // Passing false leaves the director out, for tests that want the managers without it.
        if (withDirector) managers.AddComponent<BattlePlaybackDirector>();
        Weapons = managers.AddComponent<WeaponManager>();
        Effects = managers.AddComponent<EffectManager>();
        managers.SetActive(true);

        TimeScale = 1f;
        Kit = new BattleKit();
        Hero = Kit.Hero();
        Enemy = Kit.Enemy(500, 10, 0);
        Ally = Kit.Master();
        HeroFigure = Figure<NuvikVisual>("Nuvik", Hero, 0f);
        AllyFigure = Figure<MasterVisual>("Master", Ally, -1.5f);
        EnemyFigure = Figure<DefaultEnemyVisual>("Enemy", Enemy, EnemyX);
        // The 500 matches the health given to the enemy above and the default hpBefore of Hit;
        // change them together.
        EnemyFigure.PrepareCharacter(500f);

        // Keyed by the record itself, so a test can ask for the frame of a record it built. A
        // record played twice keeps the later frame.
        SignalHub.Get<NextRecordSignal>(context).RegisterListener(a => Played[a.CurrentRecord!] = Frame, -100);
        SignalHub.Get<BattleStoryEndSignal>(context).RegisterListener(a => Ends.Add(a.IsWin), -100);
        Weapons.ImpactSignal.RegisterListener(a => Impacts.Add((a, Frame)), 0);
        Game.Host.Step();
        // Set once more after the first step, so that tests begin at scale 1 whatever that step
        // did to it.
        TimeScale = 1f;
    }

    public TestGame Game { get; }
    public LevelPropsPoolManager Pool { get; }
    public BattleStoryPlayerManager Player { get; }
    public WeaponManager Weapons { get; }
    public EffectManager Effects { get; }
    public BattleKit Kit { get; }
    public CharacterBase Hero { get; }
    public CharacterBase Ally { get; }
    public CharacterBase Enemy { get; }
    public CharacterVisualBase HeroFigure { get; }
    public CharacterVisualBase AllyFigure { get; }
    public CharacterVisualBase EnemyFigure { get; }
    public Dictionary<StoryRecordBase, long> Played { get; } = [];
    public List<bool> Ends { get; } = [];
    public List<(WeaponImpactArgs Impact, long Frame)> Impacts { get; } = [];

    public long Frame => Game.Context.Time.FrameCount;

    /// <summary>
    /// Lives in the game's service, not in the stage, so the getter also sees changes made by the
    /// game. The setter stores the value first and announces it afterwards.
    /// </summary>
    public float TimeScale
    {
        get => Game.Context.Service<GameTimeScaleState>().Value;
        set
        {
            Game.Context.Service<GameTimeScaleState>().Value = value;
            // The figures' bodies follow the announced scale, as they do in the game.
            SignalHub.Get<GameTimeScaleChangedSignal>(Game.Context).Raise(new GameTimeScaleChangedSignalArgs(value));
        }
    }

    /// <summary>
    /// Worked out from the preferences at each call, so a speed written after the stage was built
    /// counts.
    /// </summary>
    public float BattleDuration => BattleSpeedSettings.BattleDuration(Game.Preferences);

    public static float Adjust(WeaponIdEnum id) => Dayfarer.Game.Core.Configuration.Registry.GameGenerics.BattleConfig.GetWeaponAdjustDuration(id);

    public WeaponBase Weapon(WeaponIdEnum id, CharacterBase? attacker = null) => new StageWeapon(attacker ?? Hero, id);

    /// <summary>
    /// Left-out arguments mean the hero attacks the enemy. A weapon passed in is used as it is, and
    /// the id is then ignored.
    /// </summary>
    public WeaponTriggerRecord Trigger(WeaponIdEnum id, CharacterBase? attacker = null, CharacterBase? target = null, WeaponBase? weapon = null) =>
        new(attacker ?? Hero, target ?? Enemy, weapon ?? Weapon(id, attacker), SkillIdEnum.BLANK);

    /// <summary>A whole hit of the hero on the enemy: trigger, damage, the enemy's HP change.</summary>
    public StoryRecordBase[] Hit(WeaponTriggerRecord trigger, float hpBefore = 500f, float damage = 10f)
    {
        var target = trigger.Target;
        // The order matters, as tests pick the damage by index 1. With the defaults the last
        // record takes the health from 500 to 490.
        return [trigger, new BasicDamageRecord(target, damage), new StatChangeRecord(target, Dayfarer.Game.Battle.Stats.StatIdEnum.CURRENT_HP, hpBefore, hpBefore - damage)];
    }

    /// <summary>A story: the battle start, one turn of the hero holding the records, the win.</summary>
    public List<StoryRecordBase> Story(params StoryRecordBase[] turn)
    {
        // Three records go before the turn's own and two after: a hit of three records makes a
        // story of eight.
        var records = new List<StoryRecordBase> { new BattleStartRecord(), new TurnStartRecord(1), new YourTurnRecord(Hero) };
        records.AddRange(turn);
        records.Add(new TurnCompleteRecord(1));
        records.Add(new BattleWinRecord());
        return BattleStoryPlayerManagerTests.Story([.. records]);
    }

    /// <summary>
    /// Only raises the start signal; the caller has to step the host for the story to play on.
    /// </summary>
    public void Play(IReadOnlyList<StoryRecordBase> story) =>
        SignalHub.Get<BattleStoryStartSignal>(Game.Context).Raise(new BattleStoryStartSignalArgs(story));

    public void RunUntilEnd(float seconds = 30f)
    {
        // Stops at the first end or after seconds times 60 steps, 1800 by default; the assertion
        // then turns a timeout into a failure. An end noted earlier would stop it at once.
        for (var i = 0; i < seconds * 60 && Ends.Count == 0; i++) Game.Host.Step();
        Assert.NotEmpty(Ends);
    }

    public void Run(float seconds) => Game.Host.RunFor(seconds);

    /// <summary>The copies of a pool id now handed out.</summary>
    public int Out(string id) => Pool.LevelPropPool.FirstOrDefault(p => p.Id == id)?.Pool.UsedItems.Count ?? 0;

    /// <summary>
    /// Evaluated lazily over the pool's live list, so take the result before stepping the host. An
    /// unknown id gives an empty sequence, and a copy without the component comes through as null.
    /// </summary>
    public IEnumerable<T> Shown<T>(string id) where T : class =>
        Pool.LevelPropPool.FirstOrDefault(p => p.Id == id)?.Pool.UsedItems.Select(o => o.GetComponent<T>()!) ?? [];

    public void Dispose() => Game.Dispose();

    private T Figure<T>(string name, CharacterBase character, float x) where T : CharacterVisualBase, new()
    {
        var figure = new GameObject(Game.Context, name).AddComponent<T>();
        // Records name characters, not figures; the shared instance id ties this figure to its
        // character.
        figure.InstanceId = character.InstanceId;
        figure.Transform.Position = new Vector3(x, 0f, 0f);
        // Both calls are made for their effect, and their results are dropped: the figure gets its
        // weapon and effect modules before any record is played.
        Weapons.ModuleOf(figure);
        Effects.ModulesOf(figure);
        return figure;
    }

    /// <summary>A weapon of any id, for records: the visuals read only its id (and a sword chi's kind).</summary>
    private sealed class StageWeapon(CharacterBase attacker, WeaponIdEnum id) : WeaponBase(attacker, id);
}
