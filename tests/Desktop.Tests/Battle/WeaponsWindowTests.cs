using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Scenes;

namespace Dayfarer.Desktop.Tests.Battle;

/// <summary>
/// Draws weapons in flight and effects on their characters through the run's camera in a real window
/// and keeps the frame as artifacts/battle-weapons.png (next to the test binaries, or under
/// DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
/// </summary>
public class WeaponsWindowTests
{
    [Fact]
    public void Weapons_in_flight_and_effects_on_their_characters_render_and_are_kept_as_a_screenshot()
    {
        using var shot = WindowShot.Open("battle-weapons.png", buildList: new SceneBuildList().Add("Weapons", (c, _) => WeaponsShowcase.Build(c)));
        if (shot is null) return;
        shot.Run("Dayfarer weapons", WeaponsShowcase.ShotSeconds);

        shot.AssertKept();
        shot.AssertColourful(step: 6, least: 60);
    }
}
