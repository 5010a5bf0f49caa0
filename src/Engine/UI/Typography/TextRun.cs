using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>A stretch of text in one colour; a null colour means the text's own colour.</summary>
public readonly record struct TextRun(string Text, RgbaColor? Color);
