namespace Dayfarer.Game.Journey.Experience;

/// <summary>One queued change of the run's experience: an amount (negative for a level-up's deduction) or a level-up.</summary>
public readonly record struct ExperienceUpdateArgs(float NewExperience, bool IsLevelUp);
