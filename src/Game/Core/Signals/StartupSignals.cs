using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct FirebaseInitializeSignalArgs;

/// <summary>The hosted back end reports its dependencies available; sign-in may begin.</summary>
public sealed class FirebaseInitializeSignal : Signal<FirebaseInitializeSignalArgs>;

public readonly record struct LoginResultSignalArgs;

/// <summary>Sign-in has finished and the user document has been read.</summary>
public sealed class LoginResultSignal : Signal<LoginResultSignalArgs>;

public readonly record struct GameDatabaseReadySignalArgs;

/// <summary>The player's data is loaded; the other scenes may load.</summary>
public sealed class GameDatabaseReadySignal : Signal<GameDatabaseReadySignalArgs>;

public readonly record struct GameReadySignalArgs;

/// <summary>Every scene of the build is loaded.</summary>
public sealed class GameReadySignal : Signal<GameReadySignalArgs>;
