using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Art.Stage;

/// <summary>
/// One parallax layer of the road: a tile <see cref="Width"/> units wide whose left and right edges
/// match, so copies laid side by side run on without a seam. Origin at the tile's left end of the
/// ground line; y up. <see cref="Depth"/> 0 is the farthest; it is also the layer's index into the
/// parallax layer speeds.
/// </summary>
public sealed record StageLayerArt(string Id, SkeletonData Data, float Width, float Height, int Depth);
