using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Scenes;

namespace Dayfarer.Desktop.Tests.UI;

public class GalleryWindowTests
{
    /// <summary>
    /// Renders the gallery in a real window and keeps the PNG (artifacts/ui-gallery.png next to the
    /// test binaries, or under DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
    /// </summary>
    [Fact]
    public void The_gallery_renders_every_control_and_saves_a_screenshot()
    {
        using var shot = WindowShot.Open("ui-gallery.png", buildList: new SceneBuildList().Add("Gallery", (c, _) => UiGallery.Build(c)));
        if (shot is null) return;
        shot.Run("Dayfarer UI gallery", 1.5f, width: 576, height: 1024);

        shot.AssertKept();
        shot.AssertColourful(step: 8, least: 40);
    }
}
