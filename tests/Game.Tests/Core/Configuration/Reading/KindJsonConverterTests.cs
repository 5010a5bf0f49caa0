/*
 * Checks how JSON objects are read as subclasses of an abstract type by a name in the text.
 * KindJsonConverterTests goes through ConfigJson, where the names come from ConfigKind attributes,
 * and pins the error wording. ConfigKindTableTests builds a table by hand, wraps it in a
 * KindJsonConverter and passes that to plain Json.NET settings, so the names there are independent
 * of the attributes. ConfigJsonTests covers lists with built-in values.
 */
using Dayfarer.Game.Core.Configuration.Reading;
using Newtonsoft.Json;

namespace Dayfarer.Game.Tests.Core.Configuration.Reading;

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

    /// <summary>
    /// The path in a message points at the failing entry: the square at Shapes[0] is read first,
    /// then the hexagon fails at Shapes[1]. A numeric kind counts as present but unknown, so 7 is
    /// reported as '7' and not as missing.
    /// </summary>
    [Theory]
    [InlineData("{\"Shapes\":[{\"kind\":\"square\",\"Size\":1},{\"kind\":\"hexagon\"}]}", "Unknown kind 'hexagon' for ShapePrototype at Shapes[1]; known: circle, square.")]
    [InlineData("{\"Shapes\":[{\"Size\":1}]}", "ShapePrototype at Shapes[0] needs a \"kind\"")]
    [InlineData("{\"Shapes\":[{\"kind\":7}]}", "Unknown kind '7'")]
    [InlineData("{\"Shapes\":[{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"kind\":\"square\",\"Size\":1}]}", null)]
    public void Files_cannot_name_other_types(string text, string? error)
    {
        if (error is null)
        {
            Assert.IsType<SquarePrototype>(ConfigJson.Deserialize<ShapeLibrary>(text)!.Shapes[0]);
            return;
        }
        var e = Assert.Throws<JsonSerializationException>(() => ConfigJson.Deserialize<ShapeLibrary>(text));
        Assert.Contains(error, e.Message, StringComparison.Ordinal);
    }
}

public class ConfigKindTableTests
{
    [Fact]
    public void A_written_out_table_reads_only_its_own_declared_type()
    {
        var converter = new KindJsonConverter(ConfigKindTable.For<ShapePrototype>("shape", ("round", typeof(CirclePrototype))));
        Assert.True(converter.CanConvert(typeof(ShapePrototype)));
        // The converter answers for the declared base type alone, so Json.NET reads a property
        // declared as CirclePrototype in its ordinary way.
        Assert.False(converter.CanConvert(typeof(CirclePrototype)));

        var settings = new JsonSerializerSettings { Converters = { converter } };
        var shapes = JsonConvert.DeserializeObject<ShapeLibrary>("{\"Shapes\":[{\"kind\":\"round\",\"Radius\":4}]}", settings)!;
        Assert.Equal(4f, Assert.IsType<CirclePrototype>(Assert.Single(shapes.Shapes)).Radius);
        // CirclePrototype carries the attribute name "circle", but this table lists it as "round",
        // so "circle" is unknown here. The label "shape" given to For replaces the word "kind" in
        // the message.
        var e = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<ShapeLibrary>("{\"Shapes\":[{\"kind\":\"circle\"}]}", settings));
        Assert.Equal("Unknown shape 'circle' for ShapePrototype at Shapes[0]; known: round.", e.Message);
    }

    /// <summary>
    /// ShapePrototype is abstract and cannot be created, and ShapeLibrary does not derive from
    /// ShapePrototype. Both are refused when the table is built, before a file is read.
    /// </summary>
    [Theory]
    [InlineData(typeof(ShapePrototype))]
    [InlineData(typeof(ShapeLibrary))]
    public void A_table_refuses_classes_a_file_could_not_be_read_as(Type wrong) =>
        Assert.Throws<ArgumentException>(() => ConfigKindTable.For<ShapePrototype>("shape", ("x", wrong)));

    /// <summary>
    /// With "x" standing for two classes a file entry would be ambiguous, so building the table
    /// throws.
    /// </summary>
    [Fact]
    public void A_table_refuses_one_name_for_two_classes() =>
        Assert.Throws<ArgumentException>(() => ConfigKindTable.For<ShapePrototype>("shape", ("x", typeof(CirclePrototype)), ("x", typeof(SquarePrototype))));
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
        // The built-in [1, 2] must be gone; adding to it would give [1, 2, 5].
        Assert.Equal([5], ConfigJson.Deserialize<WithDefaults>("{\"Levels\":[5]}")!.Levels);
    }
}
