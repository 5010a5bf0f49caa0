/*
 * Checks how ConfigJson.Deserialize turns JSON text into typed configuration objects. The "kind"
 * member of a list entry is matched with the name in a ConfigKind attribute, and the class
 * carrying that name is built. KindJsonConverterTests runs this through ShapeLibrary with good,
 * unknown and missing kinds, while ConfigJsonTests covers a list property that already holds
 * built-in values.
 */
using Dayfarer.Game.Core.Configuration;
using Newtonsoft.Json;

namespace Dayfarer.Game.Tests.Core.Configuration;

public abstract class ShapePrototype
{
    public float Size { get; set; }
}

[ConfigKind("circle")]
public sealed class CirclePrototype : ShapePrototype
{
    public float Radius { get; set; }
}

[ConfigKind("square")]
public sealed class SquarePrototype : ShapePrototype;

public sealed class ShapeLibrary
{
    public List<ShapePrototype> Shapes { get; set; } = [];
}

public class KindJsonConverterTests
{
    [Fact]
    public void Prototypes_are_chosen_by_kind()
    {
        var library = ConfigJson.Deserialize<ShapeLibrary>(
            "{\"Shapes\":[{\"kind\":\"circle\",\"Size\":1,\"Radius\":2},{\"kind\":\"square\",\"Size\":3}]}")!;

        var circle = Assert.IsType<CirclePrototype>(library.Shapes[0]);
        Assert.Equal((1f, 2f), (circle.Size, circle.Radius));
        Assert.Equal(3f, Assert.IsType<SquarePrototype>(library.Shapes[1]).Size);
    }

    [Theory]
    [InlineData("{\"Shapes\":[{\"kind\":\"hexagon\"}]}", "Unknown kind 'hexagon'")]
    [InlineData("{\"Shapes\":[{\"Size\":1}]}", "needs a \"kind\"")]
    [InlineData("{\"Shapes\":[{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"kind\":\"square\"}]}", null)]
    public void Files_cannot_name_other_types(string text, string? error)
    {
        // A null error marks text that has to load. Its "$type" asks for FileInfo, but the result
        // is still a SquarePrototype, because "kind" alone decides the class.
        if (error is null)
        {
            Assert.IsType<SquarePrototype>(ConfigJson.Deserialize<ShapeLibrary>(text)!.Shapes[0]);
            return;
        }
        var e = Assert.Throws<JsonSerializationException>(() => ConfigJson.Deserialize<ShapeLibrary>(text));
        Assert.Contains(error, e.Message, StringComparison.Ordinal);
    }
}

public class ConfigJsonTests
{
    public sealed class WithDefaults
    {
        public List<int> Levels { get; set; } = [1, 2];
    }

    [Fact]
    public void A_file_replaces_built_in_lists_instead_of_adding_to_them()
    {
        // Json.NET by default adds to a list the constructor has already filled, which would give
        // [1, 2, 5] here.
        Assert.Equal([5], ConfigJson.Deserialize<WithDefaults>("{\"Levels\":[5]}")!.Levels);
        // A member absent from the text leaves the initializer's list untouched.
        Assert.Equal([1, 2], ConfigJson.Deserialize<WithDefaults>("{}")!.Levels);
    }
}
