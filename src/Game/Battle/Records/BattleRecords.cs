/*
 * Story records for the battle as a whole and for its turns. They pass null to the base, so
 * Character stays null on them. Each has a fixed type tag and builds its text only when GetInfo is
 * called.
 */
namespace Dayfarer.Game.Battle.Records;

public sealed class BattleWinRecord() : StoryRecordBase(null)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.BATTLE_WIN;
    public override string GetInfo() => IdentityName + " won the battle!";
}

public sealed class BattleLoseRecord() : StoryRecordBase(null)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.BATTLE_LOSE;
    public override string GetInfo() => IdentityName + " lost the battle.";
}

public sealed class TurnStartRecord(int order) : StoryRecordBase(null)
{
    /// <summary>
    /// The number the caller gave, printed unchanged (3 gives "Turn 3"); it is separate from Index,
    /// which Register sets.
    /// </summary>
    public int Order { get; } = order;
    public override RecordTypeEnum RecordType => RecordTypeEnum.TURN_START;
    public override string GetInfo() => Format("Turn {0} has started for {1}.", Order, IdentityName);
}

public sealed class TurnCompleteRecord(int order) : StoryRecordBase(null)
{
    public int Order { get; } = order;
    public override RecordTypeEnum RecordType => RecordTypeEnum.TURN_COMPLETE;
    public override string GetInfo() => Format("Turn {0} is complete for {1}.", Order, IdentityName);
}

public sealed class BattleStartRecord() : StoryRecordBase(null)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.BATTLE_START;
    public override string GetInfo() => "The battle has begun!";
}
