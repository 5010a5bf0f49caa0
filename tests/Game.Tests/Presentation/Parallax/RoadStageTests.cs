/*
 * Walks the party through the full game stage for a second and measures how far the background
 * tiles moved for each unit the camera moved. Positions are recorded before entering the game,
 * compared after the walk, then held against a further second at time scale 0.
 */
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Parallax;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Parallax;

/// <summary>The game's own stage while a run walks.</summary>
public class RoadStageTests
{
    [Fact]
    public void While_the_party_walks_the_layers_scroll_by_depth_and_in_pause_everything_stands()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
        var tiles = game.Game.Context.Objects.FindAllActive<StageTileRenderer>().ToList();
        Assert.Equal(8, tiles.Count);
        var startX = tiles.ToDictionary(t => t, t => t.Transform.Position.X);
        var cameraStart = game.Camera.Transform.Position.X;

        game.EnterGame();
        game.Game.Host.RunFor(1f);

        var walked = game.Camera.Transform.Position.X - cameraStart;
        // The shares are divided by this distance, so it must be clearly above zero for them to
        // mean anything.
        Assert.True(walked > 0.5f, $"the camera walked only {walked}");
        // Per layer, farthest first: how far its tiles moved for each unit the camera moved (jumps aside).
        var share = tiles.GroupBy(t => t.Layer!.Depth).OrderBy(g => g.Key)
            .Select(g => g.Select(t => t.Transform.Position.X - startX[t]).Min() / walked).ToList();
        // The smallest movement in a layer is used because a tile that looped forward shows its
        // jump as extra distance. The farthest layer keeps pace with the camera (1) and the
        // nearest stays in place (0).
        Assert.Equal([1f, 0.8f, 0.5f, 0f], share.Select(s => MathF.Round(s, 3)));

        var held = tiles.Select(t => t.Transform.Position.X).Append(game.Camera.Transform.Position.X).ToList();
        game.Game.Context.Service<GameTimeScaleState>().Value = 0f;
        game.Game.Host.RunFor(1f);
        Assert.Equal(held, tiles.Select(t => t.Transform.Position.X).Append(game.Camera.Transform.Position.X).ToList());
    }
}
