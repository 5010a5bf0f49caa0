using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Core.Pools;

/// <summary>The plainest pooled prop, for trying pools out in a developer scene.</summary>
public sealed class TestProp : PropBase;
