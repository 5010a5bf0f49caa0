using System.Diagnostics.CodeAnalysis;

// The one place where names break the naming rules on purpose. Each of these is the name the scene
// set-up wires by (the animation references of a character's visual and the developer clip tester),
// written the way those set-ups spell them, so renaming one breaks the wiring, not just the style.
// Constants in UPPER_SNAKE elsewhere are public and keys of saved data or configuration: the rules
// above only govern private constants, so they need no entry here.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.meleeAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.heavyMeleeAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.meleeRageAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.heavyMeleeRageAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.longDistanceAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.longDistanceRageAttackAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterAttackAnimations.molotovAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLifeAnimations.hitAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLifeAnimations.deathAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLifeAnimations.reviveAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLiveCycleAnimations.idleAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLiveCycleAnimations.walkAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the character visual set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Animation.CharacterLiveCycleAnimations.runAnimation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the developer clip tester's set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Dev.Test.startRef")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the developer clip tester's set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Dev.Test.loopRef")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Name wired by the developer clip tester's set-up", Scope = "member", Target = "~P:Dayfarer.Game.Presentation.Dev.Test.endRef")]
