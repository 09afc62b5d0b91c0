/*
 * Checks how LevelDataJsonFormatter turns level JSON into a LevelData and back. Read wraps bytes
 * in a stream for Deserialize, and Write collects the output of Serialize as ASCII text, so the
 * tests can compare plain strings. Reading tolerates any member order and unknown members, but is
 * strict about value types and about the text being one complete object. Writing has one fixed
 * form, which lets a round trip be compared character by character.
 */
using System.Text;
using System.Text.Json;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

public class LevelDataJsonFormatterTests
{
    private static readonly LevelDataJsonFormatter Formatter = new();

    /// <summary>
    /// ASCII encoding turns any character above 127 into a question mark, so cases that need such
    /// bytes must use the byte array overload.
    /// </summary>
    private static LevelData Read(string text) => Read(Encoding.ASCII.GetBytes(text));

    private static LevelData Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Formatter.Deserialize(stream);
    }

    private static string Write(LevelData level)
    {
        var stream = new MemoryStream();
        Formatter.Serialize(stream, level);
        // Serialize has closed the stream by now; MemoryStream.ToArray still works on a closed
        // stream, where reading through it would throw.
        return Encoding.ASCII.GetString(stream.ToArray());
    }

    [Fact]
    public void ReadsMembersByExactNameInAnyOrderAndSkipsTheRest()
    {
        // The lower-case "width" of 99 must be passed over like any unknown member, or it would
        // overwrite the 9 or be taken for it.
        var level = Read("""
            { "Waves": [ { "SpawnTime": 15, "Objects": [ { "Level": -1, "Y": 2, "X": 4, "Type": 123, "Note": "boss" } ] } ],
              "width": 99, "Extra": { "Nested": [1, 2.5, "x"] }, "Height": 12, "Width": 9,
              "Blocks": [ { "Type": 0, "X": 0, "Y": 0, "AdjacentTile": 432 }, { "Type": 2, "X": 1, "Y": 3, "AdjacentTile": 0 } ] }
            """);

        Assert.Equal((9, 12), (level.Width, level.Height));
        // The tile number is a set of flags: 432 = 256 (T) + 128 (LT) + 32 (S) + 16 (L).
        Assert.Equal([new Block(0, 0, 0, AdjacentTile.LT | AdjacentTile.T | AdjacentTile.L | AdjacentTile.S), new Block(2, 1, 3, AdjacentTile.None)], level.Blocks);
        var wave = Assert.Single(level.Waves!);
        Assert.Equal(15, wave.SpawnTime);
        Assert.Equal([new MapObject(123, 4, 2, -1)], wave.Objects);
    }

    [Fact]
    public void AbsentMembersReadAsZeroOrAbsentAndNullArraysAsAbsent()
    {
        // An explicit null array and a missing one both read as null, while a missing number reads
        // as 0. An explicit null for a number is refused instead, as the theory below shows.
        var level = Read("""{"Blocks":null,"Waves":[{"Objects":null},{}]}""");

        Assert.Equal((0, 0), (level.Width, level.Height));
        Assert.Null(level.Blocks);
        Assert.Equal(2, level.Waves!.Length);
        Assert.All(level.Waves, wave => Assert.Null(wave.Objects));
        Assert.Null(Read("{}").Waves);
    }

    [Fact]
    public void WritesCompactJsonWithEveryMemberInOrderAndReadsItBack()
    {
        var level = new LevelData(4, 3,
            [new Block(1, 0, 2, AdjacentTile.S | AdjacentTile.R), new Block(0, 3, 0, AdjacentTile.None)],
            [new WaveData([new MapObject(2, 1, 1, -1), new MapObject(119, 2, 0, 7)], 0), new WaveData(null, 30)]);

        var text = Write(level);

        Assert.Equal(
            """{"Width":4,"Height":3,"Blocks":[{"Type":1,"X":0,"Y":2,"AdjacentTile":96},{"Type":0,"X":3,"Y":0,"AdjacentTile":0}],"Waves":[{"Objects":[{"Type":2,"X":1,"Y":1,"Level":-1},{"Type":119,"X":2,"Y":0,"Level":7}],"SpawnTime":0},{"Objects":null,"SpawnTime":30}]}""",
            text);
        var back = Read(text);
        // Arrays inside a level compare by reference under default equality, so the round trip is
        // checked through the text and then array by array.
        Assert.Equal(Write(back), text);
        Assert.Equal(level.Blocks, back.Blocks);
        Assert.Equal(level.Waves![0].Objects, back.Waves![0].Objects);
        Assert.Equal("""{"Width":0,"Height":0,"Blocks":null,"Waves":null}""", Write(default));
    }

    [Fact]
    public void EveryAuthoredLevelFileSurvivesARoundTripUnchanged()
    {
        var files = Directory.GetFiles(Path.Combine(Ferrowind.Game.Profile.Settings.SettingsLoader.DefaultContentRoot, "levels", "maps"), "*.json");
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var text = File.ReadAllText(file);
            // The comparison is on the whole text, so a level file with indentation or a trailing
            // newline would fail here even if its data were right.
            Assert.Equal(text, Write(Read(text)));
        });
    }

    [Fact]
    public void SerializeClosesItsStreamAndReturnsIt()
    {
        var stream = new MemoryStream();

        Assert.Same(stream, Formatter.Serialize(stream, new LevelData(1, 1, [], [])));
        Assert.False(stream.CanWrite);
    }

    /// <summary>
    /// Each case pairs a text with the path the exception must carry. Integers are judged by their
    /// spelling, so 2.0 and 1e2 are refused although their values are whole, and 2147483648 is one
    /// above the int maximum. Faults in the outer structure, such as a second object or a trailing
    /// comma, report "(root)", while a text that breaks off reports the array it was in.
    /// </summary>
    [Theory]
    [InlineData("""{"Width":1.5}""", "Width")]
    [InlineData("""{"Width":2.0}""", "Width")]
    [InlineData("""{"Width":1e2}""", "Width")]
    [InlineData("""{"Width":"9"}""", "Width")]
    [InlineData("""{"Width":null}""", "Width")]
    [InlineData("""{"Width":2147483648}""", "Width")]
    [InlineData("""{"Height":true}""", "Height")]
    [InlineData("""{"Waves":[{"SpawnTime":0.5}]}""", "Waves[0].SpawnTime")]
    [InlineData("""{"Waves":[{"Objects":[{"Level":null}]}]}""", "Waves[0].Objects[0].Level")]
    [InlineData("""{"Blocks":[{"AdjacentTile":"LT"}]}""", "Blocks[0].AdjacentTile")]
    [InlineData("""{"Blocks":{}}""", "Blocks")]
    [InlineData("""{"Blocks":[3]}""", "Blocks[0]")]
    [InlineData("""[]""", "(root)")]
    [InlineData("""{"Width":1}{}""", "(root)")]
    [InlineData("""{"Width":1,}""", "(root)")]
    [InlineData("""{"Waves":[{"Objects":[""", "Waves[0].Objects")]
    public void RefusesWhatIsNotAWholeLevel(string text, string field)
    {
        var error = Assert.ThrowsAny<JsonException>(() => Read(text));

        Assert.Equal(field, error.Path);
    }

    [Fact]
    public void BytesAbove127BreakTheParseOutsideStringsAndReadAsQuestionMarksInside()
    {
        var bom = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.ASCII.GetBytes("""{"Width":1}""")).ToArray();
        var outside = Encoding.ASCII.GetBytes("""{"Width":1 }""");
        // Index ^2 is the space before the closing brace, so the odd byte lands between tokens.
        outside[^2] = 0xA0;
        var inside = Encoding.ASCII.GetBytes("""{"Name":"caf?","Width":3}""");
        // Index 12 is the question mark in "caf?". A lone 0xE9 is not valid UTF-8, yet the parse
        // must get past it and still read Width.
        inside[12] = 0xE9;

        Assert.ThrowsAny<JsonException>(() => Read(bom));
        Assert.ThrowsAny<JsonException>(() => Read(outside));
        Assert.Equal(3, Read(inside).Width);
    }
}
