namespace Dayfarer.Game.Presentation.Animation;

/// <summary>The visual that owns a character's animation sets; it may have no animator.</summary>
public interface IAnimatedCharacter
{
    CharacterAnimatorModule? AnimatorModule { get; }
}
