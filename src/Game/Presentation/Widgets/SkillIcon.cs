/*
 * Build creates the tile and an empty glyph once, then SetHolder recolours the outline and swaps
 * the glyph's skeleton for each skill, so one icon can be refilled.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Presentation.Art.Icons;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A skill's icon: its glyph on a dark tile framed in the tier's colour.</summary>
public sealed class SkillIcon : Engine.Objects.Component
{
    private Image? _tile;
    private SkeletonGraphic? _glyph;

    public SkillIdEnum SkillId { get; private set; }

    public string Glyph { get; private set; } = "";

    /// <summary>Builds the icon filling <paramref name="rect"/>.</summary>
    public static SkillIcon Build(RectTransform rect)
    {
        // Proportions are fixed from SizeDelta here, so the rectangle needs its size first: a side
        // of 216 gives a glyph of about 168, and the outline's floor of 3 applies below 75.
        var size = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y);
        var tile = UiKit.Fill(rect, ScreenPalette.Night, size * 0.22f);
        tile.OutlineWidth = MathF.Max(3f, size * 0.04f);
        tile.RaycastTarget = false;
        var glyphRect = RectTransform.Create("Glyph", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
        var icon = rect.Add<SkillIcon>();
        icon._tile = tile;
        icon._glyph = glyphRect.Add<SkeletonGraphic>();
        return icon;
    }

    public void SetHolder(SkillConfigBase config, TierArgs tier)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(tier);
        SkillId = config.SkillIdentity.SkillId;
        // Only a null Icon falls back to the skill's id; an empty one is used as it is.
        var name = config.Icon ?? SkillId.ToString();
        Glyph = SkillIconArt.GlyphOf(name);
        _tile!.OutlineColor = tier.GetInfoColor();
        // Unanimated, so the glyph holds its setup pose; passing the same data again keeps the
        // current skeleton.
        _glyph!.SetData(SkillIconArt.For(name));
    }
}
