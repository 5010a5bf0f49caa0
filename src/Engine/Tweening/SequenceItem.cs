namespace Dayfarer.Engine.Tweening;

/// <summary>One slot of a sequence: a nested tween or a callback, placed at a time on the sequence's timeline.</summary>
internal readonly record struct SequenceItem(double At, TweenCore? Child, Action? Callback);
