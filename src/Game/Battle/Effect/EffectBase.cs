using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;

namespace Dayfarer.Game.Battle.Effect;

/// <summary>
/// A condition carried for a number of its carrier's own actions: it acts on the next N ticks and ends
/// on the tick after.
/// </summary>
public abstract class EffectBase
{
    protected EffectBase()
    {
    }

    protected EffectBase(EffectBase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        EffectComplete = other.EffectComplete;
        TotalTurn = other.TotalTurn;
        CurrentTurn = other.CurrentTurn;
        Carrier = other.Carrier;
    }

    public bool EffectComplete { get; protected set; }

    public int TotalTurn { get; protected set; }

    public int CurrentTurn { get; protected set; }

    public CharacterBase? Carrier { get; private set; }

    public virtual EffectIdEnum EffectType => EffectIdEnum.BLANK;

    /// <summary>The tick of all effects in which this one last ticked.</summary>
    internal int LastTick { get; set; } = -1;

    public virtual void ExecuteEffect()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnTurnChange()
    {
        if (EffectComplete) return;
        if (CurrentTurn >= TotalTurn)
        {
            OnExit();
            return;
        }
        ExecuteEffect();
        CurrentTurn++;
    }

    public virtual void OnEnter()
    {
        var carrier = Carrier!;
        carrier.Environment.Register(new EffectChangeRecord(carrier, EffectType, EffectRecordTypeEnum.START));
        EffectComplete = false;
        CurrentTurn = 0;
    }

    public virtual void OnExit()
    {
        var carrier = Carrier!;
        EffectComplete = true;
        carrier.CharacterEffects.RemoveEffect(this);
        carrier.Environment.Register(new EffectChangeRecord(carrier, EffectType, EffectRecordTypeEnum.END));
    }

    /// <summary>Decides whether the effect may join the carrier; stores the carrier only when it may.</summary>
    public virtual bool Initialize(CharacterBase character)
    {
        Carrier = character;
        return true;
    }

    protected bool Accept(CharacterBase character, int totalTurn)
    {
        TotalTurn = totalTurn;
        Carrier = character;
        return true;
    }
}
