/*
 * Covers the GameGenerics accessors and the configuration types they return. An asset is read from
 * the current TestGame's resources when first asked for and then kept, a failed read is not kept,
 * and out-of-range values refuse the asset with an exception. Further classes test how
 * AnimationDuration keeps its three values in order, which addresses GameUrlStructs accepts and
 * LinkOpener passes on, and how the tagged camera and canvas are looked up. Most tests replace
 * resource text with SetText before the accessor they examine, so the order of those two steps
 * matters.
 */
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Configuration.Registry;

public class GameGenericsTests
{
    /// <summary>
    /// Starting point for edited variants. Tests change one value by text replacement, so the other
    /// required members stay in place.
    /// </summary>
    private static readonly string ShippedGameConfig =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scriptable Objects", "Configs", "GameConfig.json"));

    [Fact]
    public void An_accessor_loads_once_and_returns_the_same_asset()
    {
        using var game = new TestGame();
        var first = GameGenerics.GameConfig;

        // The new text would give 9, and it also lacks required members. Getting the first object
        // back with 0.8 shows that the text was not read again.
        game.Context.Resources.SetText("Scriptable Objects/Configs/GameConfig", "{\"StoryDuration\":9.0}");

        Assert.Same(first, GameGenerics.GameConfig);
        Assert.Equal(0.8f, GameGenerics.GameConfig.StoryDuration);
    }

    [Fact]
    public void A_missing_asset_is_not_cached_and_is_found_once_it_exists()
    {
        using var game = new TestGame();
        // The JSON literal null parses without error but yields no object, so the accessor throws.
        game.Context.Resources.SetText("Scriptable Objects/Configs/GameConfig", "null");

        Assert.Throws<InvalidOperationException>(() => GameGenerics.GameConfig);

        // The cost is changed from the shipped 5 to 7, so the value proves that this text was read
        // after the failure.
        game.Context.Resources.SetText("Scriptable Objects/Configs/GameConfig", ShippedGameConfig.Replace("\"PlayEnergyCost\": 5.0", "\"PlayEnergyCost\": 7.0", StringComparison.Ordinal));
        Assert.Equal(7f, GameGenerics.GameConfig.PlayEnergyCost);
    }

    [Fact]
    public void Shipped_defaults_load_and_are_sound()
    {
        using var game = new TestGame();

        var config = GameGenerics.GameConfig;
        var economy = GameGenerics.EconomyConfig.SideGigParameters;

        Assert.True(config.AnimationDuration.IsOrdered);
        Assert.Equal(0.6f, config.AnimationDuration.UIAnimDuration);
        Assert.Equal((1000, 3, 24, 20), (economy.GoldPerHour, economy.EnergyPerHour, economy.MaxHour, economy.BlockMinute));
        Assert.False(GameGenerics.TimerConfig.LifeTimer.IsZero());
        Assert.True(GameGenerics.GameUrlStructs.TryGetPrivacyPolicy(out var uri));
        Assert.Equal("https", uri.Scheme);
        // Checked last so that errors logged during the loads above are caught too.
        Assert.Empty(game.Log.Errors);
    }

    // Values out of range used to be logged and then used anyway.
    [Fact]
    public void Durations_out_of_order_refuse_the_asset_naming_the_file()
    {
        using var game = new TestGame();
        // Raising Fast from 0.25 to 2.0 breaks the order. The accessor throws instead of returning
        // the asset, and the message names both the file and the broken rule.
        game.Context.Resources.SetText("Scriptable Objects/Configs/GameConfig",
            ShippedGameConfig.Replace("\"Fast\": 0.25", "\"Fast\": 2.0", StringComparison.Ordinal));

        var e = Assert.Throws<InvalidDataException>(() => GameGenerics.GameConfig);

        Assert.StartsWith("Configuration 'Scriptable Objects/Configs/GameConfig' is invalid:", e.Message, StringComparison.Ordinal);
        Assert.Contains("Fast <= Normal <= Long", e.Message, StringComparison.Ordinal);
    }
}

public class AnimationDurationTests
{
    /// <summary>
    /// Triples are (Fast, Normal, Long), before and after the edit. The edited value wins and the
    /// others move just far enough to keep the order. Setting Fast to 2 lifts 1 and 1.5 to 2,
    /// whereas 1.2 lifts Normal alone, since Long is already 1.5. Setting Long to 0.2 pulls both
    /// others down to 0.2.
    /// </summary>
    public static TheoryData<string, float, (float, float, float), (float, float, float)> Edits => new()
    {
        { "fast", 2f, (0.5f, 1f, 1.5f), (2f, 2f, 2f) },
        { "fast", 1.2f, (0.5f, 1f, 1.5f), (1.2f, 1.2f, 1.5f) },
        { "fast", 0.1f, (0.5f, 1f, 1.5f), (0.1f, 1f, 1.5f) },
        { "normal", 0.2f, (0.5f, 1f, 1.5f), (0.2f, 0.2f, 1.5f) },
        { "normal", 3f, (0.5f, 1f, 1.5f), (0.5f, 3f, 3f) },
        { "long", 0.8f, (0.5f, 1f, 1.5f), (0.5f, 0.8f, 0.8f) },
        { "long", 0.2f, (0.5f, 1f, 1.5f), (0.2f, 0.2f, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Editing_one_duration_keeps_fast_normal_long_in_order(
        string which, float value, (float Fast, float Normal, float Long) before, (float, float, float) expected)
    {
        // The properties are assigned directly to set the starting state; the ordering under test
        // happens in the Set methods.
        var d = new AnimationDuration { Fast = before.Fast, Normal = before.Normal, Long = before.Long };

        switch (which)
        {
            case "fast": d.SetFast(value); break;
            case "normal": d.SetNormal(value); break;
            default: d.SetLong(value); break;
        }

        Assert.Equal(expected, (d.Fast, d.Normal, d.Long));
        Assert.True(d.IsOrdered);
    }
}

public class GameUrlStructsTests
{
    /// <summary>
    /// An address must be absolute and use https; spaces around it are tolerated. One with a user
    /// name and password is refused despite its https scheme. Empty and null text give false, not
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/privacy", true)]
    [InlineData("  https://example.com/p  ", true)]
    [InlineData("http://www.example.com/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("/privacy", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_https_addresses_are_opened(string? text, bool usable)
    {
        Assert.Equal(usable, GameUrlStructs.TryHttps(text, out _));
    }

    [Fact]
    public void Opening_hands_the_vetted_address_to_the_host_and_refuses_others()
    {
        using var game = new TestGame();
        var opened = new List<Uri>();
        // The handler takes the place of the host's opener, so the address is recorded in the list
        // and no browser is started.
        game.Context.Service<LinkOpener>().Handler = opened.Add;

        Assert.True(LinkOpener.OpenPrivacyPolicy(game.Context));

        Assert.Equal("https://www.example.com/dayfarer/privacy", Assert.Single(opened).ToString());
    }

    [Fact]
    public void A_configured_address_that_is_not_https_is_not_opened()
    {
        using var game = new TestGame();
        var opened = new List<Uri>();
        game.Context.Service<LinkOpener>().Handler = opened.Add;
        // Goes in before the address is first asked for. The http scheme fails the https rule, so
        // the call returns false and the handler is not reached.
        game.Context.Resources.SetText("Scriptable Objects/Configs/GameUrlStructs",
            "{\"SocialMedia\":\"\",\"PrivacyPolicy\":\"http://x.example\",\"AppStoreDeveloper\":\"\",\"PlayStoreDeveloper\":\"\"}");

        Assert.False(LinkOpener.OpenPrivacyPolicy(game.Context));
        Assert.Empty(opened);
    }
}

public class SceneLookupTests
{
    [Fact]
    public void The_tagged_camera_and_canvas_are_found_again_on_every_call()
    {
        using var game = new TestGame();
        // Finding nothing gives null, and that null is not remembered: the camera added next is
        // found.
        Assert.Null(GameGenerics.GameCamera);

        var first = new Dayfarer.Engine.Objects.GameObject(game.Context, "Camera") { Tag = "GameCamera" };
        var camera = first.AddComponent<Dayfarer.Engine.World.Camera>();
        Assert.Same(camera, GameGenerics.GameCamera);

        // The destroyed object was tagged GameCamera as well, so the lookup has to pass over it.
        // No frame is run between the destruction and the next lookup.
        Dayfarer.Engine.Objects.GameObject.Destroy(first);
        var replacement = new Dayfarer.Engine.Objects.GameObject(game.Context, "Camera 2") { Tag = "GameCamera" }
            .AddComponent<Dayfarer.Engine.World.Camera>();
        Assert.Same(replacement, GameGenerics.GameCamera);

        // RefCanvas is found by its tag and returned as the RectTransform itself.
        var canvas = Dayfarer.Engine.UI.RectTransform.Create("Reference", null, game.Context);
        canvas.GameObject.Tag = "ReferenceCanvas";
        Assert.Same(canvas, GameGenerics.RefCanvas);
    }
}
