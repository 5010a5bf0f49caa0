/*
 * Checks the drawn bodies of the figures: which rig each one wears, where it stands on the canvas,
 * which way it faces and how its animation follows game time. Placement is measured from real
 * drawing, with Drawn rendering a body into a BoundsSurface that records the extent of its
 * triangles. Canvas converts world points such as the head, hit and launch positions into the same
 * top-down coordinates, so they can be compared with that box. StageCamera lets the camera settle
 * first, because both conversions depend on where it stands.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Visuals;

public class FigureBodyTests
{
    /// <summary>The canvas line the figures' feet stand on.</summary>
    private const float GroundLine = 820f;

    [Fact]
    public void Every_figure_wears_the_rig_of_its_character_and_an_enemy_kind_without_one_the_fallback()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Row(1, "TEXT", "x"));
        var party = game.Party;
        Assert.Equal(NuvikRig.RigId, party.NuvikControlModule.NuvikVisual!.Rig!.Id);
        Assert.Equal(MasterRig.RigId, party.AllyControlModule.MasterVisual!.Rig!.Id);
        // Figures are taken through the enemy pool and not built by hand, so the link from
        // character kind to pool id to rig is tested as a whole.
        foreach (var (kind, rig) in new[] { (CharacterIdEnum.OFFICIER_SNATCH, OfficierSnatchRig.RigId), (CharacterIdEnum.SHELBO, ShelboRig.RigId) })
        {
            var figure = game.Pool.GetProp(EnemyManager.PoolId(kind)).GetComponent<DefaultEnemyVisual>()!;
            Assert.Equal(rig, figure.Rig!.Id);
            Assert.NotNull(figure.AnimatorModule);
        }
        // BLANK has no rig of its own, so the library answers with the Officier Snatch rig.
        // HasOwnRig is what tells this fallback from a real match.
        Assert.Equal(OfficierSnatchRig.RigId, CharacterRigLibrary.For(CharacterIdEnum.BLANK).Id);
        Assert.False(CharacterRigLibrary.HasOwnRig(CharacterIdEnum.BLANK));
    }

    [Fact]
    public void At_the_battle_the_party_and_the_enemies_stand_on_the_ground_line_facing_each_other_inside_the_stage()
    {
        using var game = new StageTestGame(2, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH,SHELBO,OFFICIER_SNATCH", "5,5,5", "0,0,0", "300,300,300")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        var hero = game.Party.NuvikControlModule.NuvikVisual!;
        // The party walks in.
        Assert.Equal("walk", Current(hero));
        // The press changes the party's loop from walk to run within the same call, with no frame
        // stepped in between; idle follows once the story has begun.
        game.Press(BattleStartManager.BattleText);
        Assert.Equal("run", Current(hero));
        game.RunUntil(() => game.Stories.Count == 1, 30f);
        Assert.Equal("idle", Current(hero));
        // Taken after the party has stopped, so that figures and camera are both at rest when the
        // boxes are measured.
        var camera = StageCamera(game);

        var party = new CharacterVisualBase[] { game.Party.AllyControlModule.MasterVisual!, hero };
        var enemies = game.Enemies.CurrentUnits.Select(u => u.CharacterVisual!).ToArray();
        var boxes = new Dictionary<CharacterVisualBase, RectangleF>();
        foreach (var figure in party.Concat(enemies))
        {
            var box = Drawn(figure, camera);
            // The boxes are kept for the overlap check below, which needs both sides measured.
            boxes[figure] = box;
            // Feet (and their shadow) on the ground line, the whole body inside the stage band.
            Assert.InRange(box.Bottom, GroundLine - 2f, GroundLine + 16f);
            // Canvas Y grows downwards, so a top above 210 in value lies below the upper edge of
            // the stage band.
            Assert.True(box.Left > 0f && box.Right < 1080f && box.Top > 210f, $"{figure.GameObject.Name} is drawn at {box}");
            var head = Canvas(camera, figure.PositionsHelper.GetHeadUpPosition());
            // The point above the head must not be lower than the top of the body, which in canvas
            // terms means a Y no larger than the box's top.
            Assert.InRange(head.Y, 210f, box.Top);
            var hit = Canvas(camera, figure.PositionsHelper.GetHitPosition());
            Assert.True(box.Contains(hit.X, hit.Y), $"{figure.GameObject.Name}: hits land at {hit}, outside {box}");
            var launch = Canvas(camera, figure.PositionsHelper.GetWeaponPosition(Dayfarer.Game.Battle.Weapon.WeaponIdEnum.DAGGER).StartPos);
            // The launch point may lie up to 10 units outside the body, which leaves room for a
            // hand or weapon at its edge.
            Assert.True(RectangleF.Inflate(box, 10f, 10f).Contains(launch.X, launch.Y), $"{figure.GameObject.Name}: shots leave from {launch}, away from {box}");
        }
        // The lossy scale includes the parents, so a mirrored parent that turned a figure round
        // would be caught here.
        Assert.All(party, f => Assert.True(f.Transform.LossyScale.X > 0f));
        Assert.All(enemies, f => Assert.True(f.Transform.LossyScale.X < 0f));
        // The enemies stand to the right of the party, and a striker's place is between the two sides.
        var partyRight = party.Max(f => boxes[f].Right);
        // Boxes may overlap by up to 40 canvas units before this counts as standing in each other.
        Assert.All(enemies, e => Assert.True(boxes[e].Left > partyRight - 40f, $"{e.GameObject.Name} overlaps the party"));
        var melee = enemies[0].PositionsHelper.GetAttackPosition();
        Assert.InRange(melee.X, hero.Transform.Position.X, enemies[0].Transform.Position.X);
    }

    [Fact]
    public void Bodies_follow_the_game_time_scale_and_stand_still_while_the_game_is_paused()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Row(1, "TEXT", "x"));
        game.EnterGame();
        game.Game.Host.RunFor(1f);
        var hero = game.Party.NuvikControlModule.NuvikVisual!;
        var manager = game.Game.Context.Objects.FindFirstActive<GameManager>()!;

        manager.ChangeTimeScale(3f);
        Assert.Equal(3f, hero.Body!.TimeScale);
        manager.PauseState(true);
        // The same track entry is held through the pause and the resume, so its time can be
        // compared directly.
        var entry = hero.Body.AnimationState.GetCurrent(0)!;
        var time = entry.TrackTime;
        game.Game.Host.RunFor(2f);
        Assert.Equal(time, entry.TrackTime);
        Assert.Equal(0f, hero.Body.TimeScale);

        manager.PauseState(false);
        game.Game.Host.RunFor(0.5f);
        // Resuming must bring back the scale of 3 and not 1: half a second of host time advances
        // the clip by about 1.5 seconds.
        Assert.InRange(entry.TrackTime - time, 1.3f, 1.7f);
    }

    /// <summary>The clip the body plays, or the loop it is about to take over with (a loop asked for follows within a tenth of a second).</summary>
    private static string Current(CharacterVisualBase figure)
    {
        // Follows the queue to its last entry, so a one-off clip with a loop queued behind it
        // reports the loop. The figure must have an animator and something on track 0.
        var entry = figure.AnimatorModule!.AnimationState.GetCurrent(0)!;
        while (entry.Next is { } next) entry = next;
        return entry.Animation.Name;
    }

    /// <summary>The game camera once it has settled on the stage.</summary>
    private static Dayfarer.Engine.World.Camera StageCamera(StageTestGame game)
    {
        game.Game.Host.RunFor(0.5f);
        return Dayfarer.Game.Core.Configuration.Registry.GameGenerics.GameCamera!;
    }

    /// <summary>
    /// Projects a world point at depth 0 and flips Y, since the camera counts from the bottom and
    /// the canvas from the top. A screen Y of 0 becomes the full screen height.
    /// </summary>
    private static Vector2 Canvas(Dayfarer.Engine.World.Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, Dayfarer.Engine.World.Camera.ScreenSize.Y - s.Y);
    }

    /// <summary>
    /// Returns the canvas box around the triangles that the body draws. A body that draws nothing
    /// fails here by name, because the box would otherwise be built from the inverted starting
    /// bounds.
    /// </summary>
    private static RectangleF Drawn(CharacterVisualBase figure, Dayfarer.Engine.World.Camera camera)
    {
        var surface = new BoundsSurface();
        figure.BodyRenderer!.Draw(new WorldDrawContext(surface, camera));
        Assert.True(surface.Vertices > 0, $"{figure.GameObject.Name} drew nothing");
        return RectangleF.FromLTRB(surface.Min.X, surface.Min.Y, surface.Max.X, surface.Max.Y);
    }

    /// <summary>
    /// A drawing surface that keeps bounds instead of pixels. Triangles alone are counted, so a
    /// shape drawn through another method leaves the box unchanged.
    /// </summary>
    private sealed class BoundsSurface : IDrawSurface
    {
        /// <summary>
        /// The bounds start inverted, the minimum at the largest float and the maximum at the
        /// smallest, so the first vertex replaces both.
        /// </summary>
        public Vector2 Min { get; private set; } = new(float.MaxValue);
        public Vector2 Max { get; private set; } = new(float.MinValue);
        public int Vertices { get; private set; }
        public Vector2 CanvasSize => new(1080, 1920);

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors)
        {
            foreach (var v in vertices)
            {
                Min = Vector2.Min(Min, v);
                Max = Vector2.Max(Max, v);
            }
            Vertices += vertices.Length;
        }

        public void Clear(RgbaColor color) { }
        public void FillRect(RectangleF rect, RgbaColor color) { }
        public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) { }
        public void FillCircle(Vector2 centre, float radius, RgbaColor color) { }
        public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }
}
