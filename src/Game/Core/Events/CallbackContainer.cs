namespace Dayfarer.Game.Core.Events;

/// <summary>One registered listener of a channel.</summary>
public readonly record struct CallbackContainer<T>(Action<T> Callback, int Order);
