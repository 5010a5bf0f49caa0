/*
 * Pins how names coming from animation data are turned into enumeration values, and the numbers
 * behind those values. A name must match exactly; anything else becomes BLANK instead of raising
 * an error.
 */
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Tests.Presentation.Animation;

public sealed class CharacterAnimatorGenericsTests
{
    /// <summary>
    /// Case, surrounding spaces and digits all count as mismatches. "7" is the telling case:
    /// Enum.TryParse would accept it as a number, and 7 is a defined value, yet the mapping must
    /// give BLANK. Null and empty names are accepted and give BLANK too.
    /// </summary>
    [Theory]
    [InlineData("ATTACK_TIMING", CharacterAnimationEventTypeEnum.ATTACK_TIMING)]
    [InlineData("DAMAGED_DOWN_DEATH", CharacterAnimationEventTypeEnum.DAMAGED_DOWN_DEATH)]
    [InlineData("SPAWN_ITEM", CharacterAnimationEventTypeEnum.SPAWN_ITEM)]
    [InlineData("THROW_ITEM", CharacterAnimationEventTypeEnum.THROW_ITEM)]
    [InlineData("DAMAGE", CharacterAnimationEventTypeEnum.DAMAGE)]
    [InlineData("ON_COMPLETE", CharacterAnimationEventTypeEnum.ON_COMPLETE)]
    [InlineData("attack_timing", CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData("Attack_Timing", CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData(" DAMAGE", CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData("7", CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData("", CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData(null, CharacterAnimationEventTypeEnum.BLANK)]
    [InlineData("POP_UP", CharacterAnimationEventTypeEnum.BLANK)]
    public void Event_names_map_by_exact_value_name(string? name, CharacterAnimationEventTypeEnum expected) =>
        Assert.Equal(expected, CharacterAnimatorGenerics.EventNameToType(name));

    /// <summary>
    /// Here "2" is the number of WALK, and it must still map to BLANK.
    /// </summary>
    [Theory]
    [InlineData("IDLE", CharacterAnimationTypeEnum.IDLE)]
    [InlineData("RUN", CharacterAnimationTypeEnum.RUN)]
    [InlineData("DAMAGED_DOWN_DEATH", CharacterAnimationTypeEnum.DAMAGED_DOWN_DEATH)]
    [InlineData("idle", CharacterAnimationTypeEnum.BLANK)]
    [InlineData("2", CharacterAnimationTypeEnum.BLANK)]
    public void Animation_names_map_the_same_way(string name, CharacterAnimationTypeEnum expected) =>
        Assert.Equal(expected, CharacterAnimatorGenerics.AnimationNameToType(name));

    [Fact]
    public void Enumeration_values_are_the_given_numbers()
    {
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Enum.GetValues<CharacterAnimationEventTypeEnum>().Select(v => (int)v));
        // GetNames and GetValues both order by value, so this list and the numbers below pair up:
        // RUN is 6, although it was not placed beside WALK. Reordering members without explicit
        // numbers would break this.
        Assert.Equal(["BLANK", "IDLE", "WALK", "ATTACK", "DAMAGED_DOWN", "DAMAGED_DOWN_DEATH", "RUN"], Enum.GetNames<CharacterAnimationTypeEnum>());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Enum.GetValues<CharacterAnimationTypeEnum>().Select(v => (int)v));
    }
}
