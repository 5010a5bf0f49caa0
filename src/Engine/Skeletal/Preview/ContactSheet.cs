using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal.Preview;

/// <summary>One picture of a developer preview: a title, a caption, and what to draw inside its box.</summary>
public sealed record ContactSheetCell(string Title, string Caption, Action<IDrawSurface, RectangleF> Draw);

/// <summary>A titled grid of equal cells.</summary>
public sealed record ContactSheetSection(string Title, Vector2 CellSize, int Columns, IReadOnlyList<ContactSheetCell> Cells)
{
    public int Rows => Cells.Count == 0 ? 0 : ((Cells.Count - 1) / Math.Max(1, Columns)) + 1;
}

/// <summary>
/// A developer's contact sheet: sections stacked top to bottom. Laying it out is pure arithmetic;
/// a window-backed renderer draws it to a PNG.
/// </summary>
public sealed class ContactSheet(IReadOnlyList<ContactSheetSection> sections)
{
    public const float Margin = 16f;
    public const float SectionTitle = 56f;
    public const float CaptionHeight = 44f;

    public IReadOnlyList<ContactSheetSection> Sections { get; } = sections;
    public RgbaColor Background { get; init; } = RgbaColor.Hex("#161C2E");
    public RgbaColor CellColor { get; init; } = RgbaColor.Hex("#222B45");
    public RgbaColor TextColor { get; init; } = RgbaColor.Hex("#F6F1E7");
    public RgbaColor MutedColor { get; init; } = RgbaColor.Hex("#9AA3BF");

    public Vector2 Size
    {
        get
        {
            var width = 0f;
            var height = Margin;
            foreach (var s in Sections)
            {
                width = MathF.Max(width, (s.Columns * (s.CellSize.X + Margin)) + Margin);
                height += SectionTitle + (s.Rows * (s.CellSize.Y + CaptionHeight + Margin));
            }
            return new Vector2(MathF.Ceiling(width), MathF.Ceiling(height));
        }
    }

    /// <summary>Draws the whole sheet onto a surface whose canvas is <see cref="Size"/>.</summary>
    public void Draw(IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        surface.Clear(Background);
        var y = Margin;
        foreach (var section in Sections)
        {
            surface.DrawText(section.Title, new Vector2(Margin, y + 6), 36f, TextColor);
            y += SectionTitle;
            for (var i = 0; i < section.Cells.Count; i++)
            {
                var col = i % section.Columns;
                var row = i / section.Columns;
                var x = Margin + (col * (section.CellSize.X + Margin));
                var top = y + (row * (section.CellSize.Y + CaptionHeight + Margin));
                var box = new RectangleF(x, top, section.CellSize.X, section.CellSize.Y);
                surface.FillRoundedRect(new RectangleF(x, top, section.CellSize.X, section.CellSize.Y + CaptionHeight), 10f, CellColor);
                var cell = section.Cells[i];
                cell.Draw(surface, box);
                surface.DrawText(cell.Title, new Vector2(x + 8, top + section.CellSize.Y + 2), 20f, TextColor);
                surface.DrawText(cell.Caption, new Vector2(x + 8, top + section.CellSize.Y + 22), 17f, MutedColor);
            }
            y += section.Rows * (section.CellSize.Y + CaptionHeight + Margin);
        }
    }
}
