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

    /// <summary>A death handed the turn on: nothing more of the action in progress is simulated.</summary>
    public bool IsAbandoned => _abandoned;

    internal bool IsActionHalted => _abandoned || _battleState == BattleStateTypeEnum.BATTLE_COMPLETE;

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

    /// <summary>The next action starts afresh after one that a death cut short.</summary>
    internal void EndAction() => _abandoned = false;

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
    }

    private void PrepareUnits()
    {
        foreach (var unit in _units) unit.Character?.SetController(this);
    }

    private void StartBattle()
    {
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
