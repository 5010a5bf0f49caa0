using System.Numerics;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>Where over a figure its head-up bars and pop-ups float, in world units.</summary>
public static class HeadUpAnchor
{
    /// <summary>The offset from the figure's feet at which its bars float.</summary>
    public static Vector3 Offset => new(0f, CanvasCharacterHeadUpDisplayHelper.HeadHeight, 0f);

    public static Vector3 Of(CharacterVisualBase visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        return visual.Transform.Position + Offset;
    }
}
