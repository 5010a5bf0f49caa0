using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// A skeleton drawn inside a UI rectangle: an icon posed as set up, or an animated piece of a screen
/// (the chest) whose clips run on real time, so they play while the game's time is frozen.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonDrawer _drawer = new();
    private Skeleton? _skeleton;
    private AnimationState? _state;

    public SkeletonGraphic() => RaycastTarget = false;

    public Skeleton? Skeleton => _skeleton;

    public AnimationState? AnimationState => _state;

    /// <summary>Skeleton units that span the box's width.</summary>
    public float UnitsAcross { get; set; } = 100f;

    /// <summary>Where the skeleton's origin sits in the box, from its top-left corner (0..1 each way).</summary>
    public Vector2 Origin { get; set; } = new(0.5f, 0.5f);

    public void SetData(SkeletonData data, bool animated = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_skeleton?.Data == data && (_state is not null) == animated) return;
        _skeleton = new Skeleton(data);
        _skeleton.SetSlotsToSetupPose();
        _skeleton.UpdateWorldTransform();
        _state = animated ? new AnimationState(data) : null;
    }

    public override void Paint(IDrawSurface surface, in GraphicFrame frame)
    {
        if (_skeleton is null) return;
        var colour = DrawColor(Color, frame);
        if (colour.A <= 0f) return;
        var box = frame.Box;
        var scale = box.Width / MathF.Max(1f, UnitsAcross);
        var origin = new Vector2(box.X + (box.Width * Origin.X), box.Y + (box.Height * Origin.Y));
        _drawer.Draw(surface, _skeleton, SkeletonDrawer.Placement(origin, scale), colour);
    }

    protected override void Update()
    {
        if (_skeleton is null || _state is null) return;
        _state.Update(Context.Time.UnscaledDeltaTime);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }
}
