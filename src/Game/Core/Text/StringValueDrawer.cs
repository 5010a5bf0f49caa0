namespace Dayfarer.Game.Core.Text;

/// <summary>One authored (possibly multi-line) text.</summary>
public sealed class StringValueDrawer
{
    public const string NoInfo = "No info available for this type";

    public string Value { get; set; } = NoInfo;
}
