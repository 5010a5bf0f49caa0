namespace Dayfarer.Game.Journey;

/// <summary>How hard a battle step is meant to be. Names are written in the tables exactly as here.</summary>
public enum BattleContentTypeEnum
{
    BLANK = 0,
    BASIC_BATTLE = 1,
    ELITE_BATTLE = 2,
    BOSS_BATTLE = 3,
}
