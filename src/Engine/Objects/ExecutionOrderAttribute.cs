namespace Dayfarer.Engine.Objects;

/// <summary>Components with a lower order are created, enabled, started and updated before the others (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
