namespace Dayfarer.Engine.UI.Typography;

public enum VerticalOverflow
{
    /// <summary>Lines that do not fit the rectangle's height are not shown.</summary>
    Truncate,
    Overflow,
}

/// <summary>How a text is set: size, alignment, wrapping, overflow, line spacing, best fit.</summary>
public readonly record struct TextSettings(
    float FontSize,
    TextAnchor Alignment,
    bool Wrap,
    VerticalOverflow VerticalOverflow,
    float LineSpacing,
    bool RichText,
    bool BestFit,
    float MinSize,
    float MaxSize);
