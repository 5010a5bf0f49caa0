using System.Globalization;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>
/// The rules of one battle: turns in which every living unit acts once in battle order, hits, deaths
/// and the end. A death that does not end the battle cuts the action in progress short and the next
/// unit acts. The battle ends with exactly one win or lose record; reaching the turn limit is a loss.
/// </summary>
/// <remarks>
/// Besides turns, every action is bounded: the reactions to the battle start, to a turn start and to a
/// turn end count as actions too. An action that writes its record limit, or a chain of hits that
/// would open more hits at once than the depth limit, is cut short like an action a death ended: the
/// step in hand finishes, nothing more of the action is simulated, a warning says so, and the next
/// unit acts.
/// </remarks>
public sealed class BattleController
{
    public const string HeroIdentityId = "PLAYER_CHARACTER";

    private readonly BattleEnvironment _environment;
    private BattleUnit? _currentUnit;
    private List<BattleUnit> _units = [];
    private List<TurnControl> _turns = [];
    private TurnControl? _currentTurn;
    private BattleStateTypeEnum _battleState;
    private int _unitIndex;
    private int _turnIndex;
    private bool _abandoned;
    private bool _actionCut;
    private int _actionStart;
    private int _maxChainDepth = BattleConfig.DefaultMaxChainDepth;
    private int _maxRecordsPerAction = BattleConfig.DefaultMaxRecordsPerAction;
    private int _deepestChain;
    private int _longestAction;

    // The signals are made when someone first listens: most battles raise them to nobody.
    private ActionSignal<Empty>? _battleStartEvent;
    private ActionSignal<Empty>? _battleCompleteEvent;
    private ActionSignal<CharacterBase>? _characterDeathEvent;
    private ActionSignal<HitArgs>? _battleHitEvent;
    private ActionSignal<int>? _turnStartEvent;
    private ActionSignal<int>? _turnCompleteEvent;

    public BattleController(BattleEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        _environment = environment;
    }

    public ActionSignal<Empty> BattleStartEvent => _battleStartEvent ??= new();

    public ActionSignal<Empty> BattleCompleteEvent => _battleCompleteEvent ??= new();

    public ActionSignal<CharacterBase> CharacterDeathEvent => _characterDeathEvent ??= new();

    public ActionSignal<HitArgs> BattleHitEvent => _battleHitEvent ??= new();

    public ActionSignal<int> TurnStartEvent => _turnStartEvent ??= new();

    public ActionSignal<int> TurnCompleteEvent => _turnCompleteEvent ??= new();

    public BattleStateTypeEnum BattleState => _battleState;

    public TurnControl? CurrentTurn => _currentTurn;

    public IReadOnlyList<TurnControl> Turns => _turns;

    public IReadOnlyList<BattleUnit> Units => _units;

    public BattleUnit? CurrentUnit => _currentUnit;

    /// <summary>The number of turns completed.</summary>
    public int TurnIndex => _turnIndex;

    public bool IsComplete => _battleState == BattleStateTypeEnum.BATTLE_COMPLETE;

    /// <summary>A death handed the turn on, or the action reached a limit: nothing more of it is simulated.</summary>
    public bool IsAbandoned => _abandoned || IsActionCut;

    internal bool IsActionHalted => IsAbandoned || _battleState == BattleStateTypeEnum.BATTLE_COMPLETE;

    /// <summary>The most hits that were open at once in this battle.</summary>
    internal int DeepestChain => _deepestChain;

    /// <summary>The most records one action of this battle wrote, the one in progress included.</summary>
    internal int LongestAction => Math.Max(_longestAction, RecordsInAction);

    /// <summary>True once the action in progress reached its record limit or a chain its depth.</summary>
    internal bool IsActionCut
    {
        get
        {
            if (_actionCut) return true;
            var written = RecordsInAction;
            if (written < _maxRecordsPerAction) return false;
            CutAction(string.Format(CultureInfo.InvariantCulture,
                "Action cut short after {0} records: {1} records is the most one action may write.", written, _maxRecordsPerAction));
            return true;
        }
    }

    private int RecordsInAction => (_environment.Story.Records?.Count ?? 0) - _actionStart;

    public void PrepareBattle(List<BattleUnit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        _units = units;
        PrepareController();
        PrepareUnits();
        StartBattle();
    }

    /// <summary>Joins the units to this battle without playing it (for setting up situations in tests).</summary>
    internal void JoinUnits(List<BattleUnit> units)
    {
        _units = units;
        PrepareController();
        PrepareUnits();
        _currentTurn = new TurnControl(0);
        _turns.Add(_currentTurn);
    }

    /// <summary>The next action starts afresh after one that a death or a limit cut short.</summary>
    internal void EndAction()
    {
        _abandoned = false;
        BeginAction();
    }

    /// <summary>
    /// Whether a hit may open now: never in an action already cut short, and never past the chain
    /// depth, which cuts the action short.
    /// </summary>
    internal bool TryOpenHit()
    {
        if (IsActionCut) return false;
        var depth = _environment.Story.OpenHitCount + 1;
        if (depth > _maxChainDepth)
        {
            CutAction(string.Format(CultureInfo.InvariantCulture,
                "Hit chain cut short: {0} hits were open at once, the most a chain may hold; the action ends here.", depth - 1));
            return false;
        }
        if (depth > _deepestChain) _deepestChain = depth;
        return true;
    }

    /// <summary>The loop hands the turn on once an action returns; a character calls this as its action ends.</summary>
    public void NextUnit()
    {
    }

    public void CharacterDeath(CharacterBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        _characterDeathEvent?.Raise(character);
        if (IsComplete) return;
        if (character.GetIdentity().IsCompare(HeroIdentityId) || !AnyLiving(BattleSideEnum.PLAYER_SIDE))
        {
            Lose();
            return;
        }
        if (!AnyLiving(BattleSideEnum.ENEMY_SIDE))
        {
            BattleComplete();
            return;
        }
        _abandoned = true;
    }

    public void AddHit(HitArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        RegisterStory(args);
        _currentTurn?.AddHit(args);
        _battleHitEvent?.Raise(args);
    }

    /// <summary>The hit's records in story order; the weapon-trigger record opens the hit.</summary>
    public void RegisterStory(HitArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var story = _environment.Story;
        var trigger = new WeaponTriggerRecord(args.Attacker, args.Target, args.HitWeapon, args.TriggerSkillId);
        story.RegisterHitOpening(trigger);
        if (args.IsDodge)
        {
            story.Register(new DodgeRecord(args.Target));
            return;
        }
        if (args.ElementalAdvantage == ElementalEffectTypeEnum.ADVANTAGE)
        {
            story.Register(new ElementalDamageRecord(args.Target, args.Damage, args.ElementalType));
            story.Register(new ElementalWeakRecord(args.Target, args.ElementalType));
        }
        else if (args.ElementalAdvantage == ElementalEffectTypeEnum.WEAK)
        {
            story.Register(new ElementalWeakRecord(args.Target, args.ElementalType));
        }
        story.Register(args.IsCritic ? new CriticDamageRecord(args.Target, args.Damage) : new BasicDamageRecord(args.Target, args.Damage));
        if (args.LifeStealValue > 0f) story.Register(new LifestealRecord(args.Attacker, args.Target, args.LifeStealValue));
        if (args.IsCombo) story.Register(new ComboRecord(args.Target));
        if (args.IsCounterAttack) story.Register(new CounterRecord(args.Attacker));
    }

    public IEnumerable<CharacterBase> GetEnemies() => Living(BattleSideEnum.ENEMY_SIDE);

    public IEnumerable<CharacterBase> GetPlayerUnits() => Living(BattleSideEnum.PLAYER_SIDE);

    public BattleSideEnum GetSide(CharacterBase character)
    {
        foreach (var unit in _units)
        {
            if (ReferenceEquals(unit.Character, character)) return unit.UnitType;
        }
        return BattleSideEnum.BLANK;
    }

    /// <summary>The first living opponent in unit order: player units for an enemy, enemies for anyone else.</summary>
    public CharacterBase? FirstLivingOpponent(CharacterBase attacker)
    {
        var side = OpponentSide(attacker);
        foreach (var unit in _units)
        {
            if (unit.UnitType == side && unit.Character is { CharacterHp.IsLive: true } c) return c;
        }
        return null;
    }

    public void AddLivingOpponents(CharacterBase attacker, List<CharacterBase?> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var side = OpponentSide(attacker);
        foreach (var unit in _units)
        {
            if (unit.UnitType == side && unit.Character is { CharacterHp.IsLive: true } c) into.Add(c);
        }
    }

    /// <summary>The identity's name, with "_" and the unit index when another unit shares the character id.</summary>
    public string GetDisplayName(CharacterBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        var identity = character.GetIdentity();
        var same = 0;
        var index = -1;
        for (var i = 0; i < _units.Count; i++)
        {
            var other = _units[i].Character;
            if (other is null) continue;
            if (other.GetIdentity().CharacterId == identity.CharacterId) same++;
            if (ReferenceEquals(other, character)) index = i;
        }
        var name = identity.DisplayName ?? string.Empty;
        return same < 2 ? name : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, index);
    }

    public string GetUnitInfo() =>
        string.Join("\n", _units.Select(u => string.Format(CultureInfo.InvariantCulture, "{0}- {1}", u.UnitType, u.Character?.CharacterHp.IsLive)));

    public void ChangeBattleState(BattleStateTypeEnum state) => _battleState = state;

    /// <summary>Ends the battle as lost without a death (turn limit, or a failure inside the simulation).</summary>
    internal void Lose()
    {
        if (IsComplete) return;
        _battleState = BattleStateTypeEnum.BATTLE_COMPLETE;
        _environment.Register(new BattleLoseRecord());
    }

    private void PrepareController()
    {
        _turns = [];
        _turnIndex = 0;
        _battleState = BattleStateTypeEnum.BLANK;
        _abandoned = false;
        var config = _environment.Content.BattleConfig;
        _maxChainDepth = Math.Max(BattleConfig.MinChainDepth, config.MaxChainDepth);
        _maxRecordsPerAction = Math.Max(1, config.MaxRecordsPerAction);
        _deepestChain = 0;
        _longestAction = 0;
        BeginAction();
    }

    /// <summary>Counts the records of a new action from here on.</summary>
    private void BeginAction()
    {
        _longestAction = LongestAction;
        _actionStart = _environment.Story.Records?.Count ?? 0;
        _actionCut = false;
    }

    private void CutAction(string reason)
    {
        _actionCut = true;
        _environment.Log?.Warning(string.Format(CultureInfo.InvariantCulture, "Turn {0}: {1}", _currentTurn?.Order ?? 0, reason));
    }

    private void PrepareUnits()
    {
        foreach (var unit in _units) unit.Character?.SetController(this);
    }

    private void StartBattle()
    {
        BeginAction();
        _environment.Register(new BattleStartRecord());
        _battleStartEvent?.Raise(default);
        // A battle-start skill may kill before the first turn: that cuts no action short.
        _abandoned = false;
        var limit = Math.Max(1, _environment.Content.BattleConfig.MaxTurnCount);
        while (!IsComplete)
        {
            if (_turnIndex >= limit)
            {
                _environment.Log?.Warning(string.Format(CultureInfo.InvariantCulture, "Battle undecided after {0} turns; counted as lost.", limit));
                Lose();
                return;
            }
            PlayTurn();
        }
    }

    private void PlayTurn()
    {
        var order = _turns.Count;
        _currentTurn = new TurnControl(order);
        _turns.Add(_currentTurn);
        _unitIndex = 0;
        BeginAction();
        _turnStartEvent?.Raise(order);
        if (IsComplete) return;
        if (_abandoned)
        {
            _abandoned = false;
            _unitIndex = 1;
        }
        else
        {
            _environment.Register(new TurnStartRecord(order));
        }

        for (; _unitIndex < _units.Count; _unitIndex++)
        {
            var unit = _units[_unitIndex];
            _currentUnit = unit;
            if (unit.Character is not { CharacterHp.IsLive: true }) continue;
            _battleState = unit.UnitType == BattleSideEnum.PLAYER_SIDE ? BattleStateTypeEnum.PLAYER_TURN : BattleStateTypeEnum.ENEMY_TURN;
            BeginAction();
            unit.YourTurn();
            if (IsComplete) return;
            EndAction();
        }

        _turnCompleteEvent?.Raise(order);
        if (IsComplete) return;
        if (_abandoned) _abandoned = false;
        else _environment.Register(new TurnCompleteRecord(order));
        _turnIndex++;
    }

    private void BattleComplete()
    {
        _battleState = BattleStateTypeEnum.BATTLE_COMPLETE;
        _battleCompleteEvent?.Raise(default);
        _environment.Register(new BattleWinRecord());
    }

    private bool AnyLiving(BattleSideEnum side)
    {
        foreach (var unit in _units)
        {
            if (unit.UnitType == side && unit.Character is { CharacterHp.IsLive: true }) return true;
        }
        return false;
    }

    private IEnumerable<CharacterBase> Living(BattleSideEnum side)
    {
        foreach (var unit in _units)
        {
            if (unit.UnitType == side && unit.Character is { CharacterHp.IsLive: true } c) yield return c;
        }
    }

    private static BattleSideEnum OpponentSide(CharacterBase attacker) =>
        attacker.GetIdentity().CharacterType == CharacterTypeEnum.ENEMY ? BattleSideEnum.PLAYER_SIDE : BattleSideEnum.ENEMY_SIDE;
}
