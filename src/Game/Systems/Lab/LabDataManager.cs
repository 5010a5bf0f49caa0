using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>The lab's scene anchor; factories and shelves keep their own data.</summary>
public sealed class LabDataManager : MonoSingleton<LabDataManager>
{
}
