using System.Collections.Frozen;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Preview;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Presentation.Art.Icons;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// One of the drawn icons (currencies, stats, journey steps, speeds...) fitted into its rectangle,
/// tinted by its colour. The icons are posed once and shared, since nothing animates them. An unknown
/// id draws nothing, so a screen with a missing icon still works.
/// </summary>
public sealed class ArtIcon : Graphic
{
    /// <summary>Every icon is drawn inside a box of this many units around its origin.</summary>
    public const float IconBox = 100f;

    private static readonly Lazy<FrozenDictionary<string, Skeleton>> Poses =
        new(() => IconArt.All().ToFrozenDictionary(i => i.Id, i => SkeletonSnapshot.Pose(i.Data, null, 0f), StringComparer.Ordinal));

    private readonly SkeletonDrawer _drawer = new();
    private Skeleton? _pose;
    private string? _iconId;

    public ArtIcon() => RaycastTarget = false;

    public string? IconId
    {
        get => _iconId;
        set
        {
            _iconId = value;
            _pose = value is not null && Poses.Value.TryGetValue(value, out var pose) ? pose : null;
        }
    }

    /// <summary>Whether <paramref name="iconId"/> names a drawn icon.</summary>
    public static bool Exists(string? iconId) => iconId is not null && Poses.Value.ContainsKey(iconId);

    public override void Paint(IDrawSurface surface, in GraphicFrame frame)
    {
        ArgumentNullException.ThrowIfNull(surface);
        if (_pose is null) return;
        var box = frame.Box;
        var scale = MathF.Min(box.Width, box.Height) / IconBox;
        if (scale <= 0f) return;
        var colour = DrawColor(Color, frame);
        if (colour.A <= 0f) return;
        var centre = new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
        _drawer.Draw(surface, _pose, SkeletonDrawer.Placement(centre, scale), colour);
    }
}
