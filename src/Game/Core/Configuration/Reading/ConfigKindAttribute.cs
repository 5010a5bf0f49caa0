namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// Names a concrete prototype class in configuration files: an object whose declared type is its base
/// carries "kind": "&lt;name&gt;" and is read as this class. Only marked classes can be named, so a file
/// never chooses an arbitrary type.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigKindAttribute(string kind) : Attribute
{
    public string Kind { get; } = kind;
}
