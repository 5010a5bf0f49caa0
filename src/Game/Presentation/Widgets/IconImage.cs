using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Preview;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Presentation.Art.Icons;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// One of the drawn icons, fitted into its rectangle: the icon's 100-unit box fills the shorter side.
/// The icons are posed once and shared, since nothing animates them. An unknown id draws nothing.
/// </summary>
public sealed class IconImage : Graphic
{
    private static readonly Lazy<IReadOnlyDictionary<string, Skeleton>> Poses = new(() =>
        IconArt.All().ToDictionary(i => i.Id, i => SkeletonSnapshot.Pose(i.Data, null, 0f)));

    private readonly SkeletonDrawer _drawer = new();
    private Skeleton? _pose;
    private string? _iconId;

    public IconImage() => RaycastTarget = false;

    /// <summary>The icon to draw, by its art id.</summary>
    public string? IconId
    {
        get => _iconId;
        set
        {
            _iconId = value;
            _pose = value is not null && Poses.Value.TryGetValue(value, out var pose) ? pose : null;
        }
    }

    public static bool Exists(string? iconId) => iconId is not null && Poses.Value.ContainsKey(iconId);

    public override void Paint(IDrawSurface surface, in GraphicFrame frame)
    {
        ArgumentNullException.ThrowIfNull(surface);
        if (_pose is null) return;
        var color = DrawColor(Color, frame);
        if (color.A <= 0f) return;
        var box = frame.Box;
        var scale = MathF.Min(box.Width, box.Height) / 100f;
        var centre = new System.Numerics.Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
        _drawer.Draw(surface, _pose, SkeletonDrawer.Placement(centre, scale), color);
    }
}
