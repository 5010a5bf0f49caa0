using System.Numerics;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>Where over a figure its head-up bars and pop-ups float, in world units: the figure's head-up anchor.</summary>
public static class HeadUpAnchor
{
    public static Vector3 Of(CharacterVisualBase visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        var point = visual.PositionsHelper.GetHeadUpPosition();
        return new Vector3(point.X, point.Y, visual.Transform.Position.Z);
    }
}
