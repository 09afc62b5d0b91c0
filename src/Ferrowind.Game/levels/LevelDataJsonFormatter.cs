/*
 * Turns a level's JSON into LevelData and back, token by token. Deserialize copies the stream to
 * memory and runs one forward reader through ReadLevel, which descends through blocks, waves and
 * objects with the shared helpers ReadRecord and ReadArray. Each read method starts on the first
 * token of its value and must leave the reader on the last, since the caller's next step assumes
 * it. A PathTracker follows the descent so that an error can name its field. Serialize mirrors the
 * same structure with a writer, so a new member needs both a read case and a write call.
 */
using System.Text;
using System.Text.Json;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The level file codec. Members are matched by their exact names (any order; other members are skipped; an
/// absent number reads 0 and an absent or <c>null</c> array reads absent). The text is 7-bit ASCII: every byte
/// above 127 reads as '?', which breaks the parse outside a string (a byte-order mark included). Numbers must
/// be JSON integers that fit 32 bits. Writing gives compact JSON with every member, in declaration order.
/// </summary>
public sealed class LevelDataJsonFormatter : ILevelDataFormatter
{
    /// <summary>
    /// Trailing commas are refused too, as that is the reader's default.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Disallow };

    public LevelData Deserialize(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // The copy lets the bytes be changed in place below; the caller's stream is read from its
        // current position and left open.
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        // Read as ASCII: every byte above 127 turns into '?', so such a byte outside a string is a syntax error.
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        // The search gives the first such byte, or -1, which skips the loop; later bytes are
        // tested one by one. A two-byte character becomes "??", so the length, and with it the
        // positions in errors, stays the same.
        for (var i = bytes.IndexOfAnyInRange((byte)128, (byte)255); i >= 0 && i < bytes.Length; i++)
        {
            if (bytes[i] > 127)
                bytes[i] = (byte)'?';
        }
        // The reader is a mutable struct: it is passed by ref throughout, because a copy would
        // advance alone and leave the caller on an old token.
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        var path = new PathTracker();
        try
        {
            // A new reader stands before the first token, and ReadLevel expects to be on it.
            Next(ref reader);
            var level = ReadLevel(ref reader, path);
            // Reading once more makes the reader check what follows the closing brace; white space
            // alone gives false.
            if (reader.Read())
                throw Error(path, $"holds more text after the level's object ({reader.TokenType})");
            return level;
        }
        catch (JsonException e) when (e.Path is null)
        {
            // The reader's own syntax errors carry no path: give them the field being read.
            throw new JsonException(e.Message, path.ToString(), e.LineNumber, e.BytePositionInLine, e);
        }
    }

    /// <summary>
    /// Closes the stream it was given, even when writing fails, and returns that same closed
    /// stream.
    /// </summary>
    public Stream Serialize(Stream stream, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            // The writer is disposed inside the try, while the stream is still open.
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false });
            WriteLevel(writer, level);
            writer.Flush();
        }
        finally
        {
            stream.Dispose();
        }
        return stream;
    }

    /// <summary>
    /// Starts from a zeroed record, and a member given twice keeps its last value.
    /// </summary>
    private static LevelData ReadLevel(ref Utf8JsonReader reader, PathTracker path) =>
        ReadRecord(ref reader, path, static (ref LevelData level, string name, ref Utf8JsonReader r, PathTracker p) =>
        {
            switch (name)
            {
                case nameof(LevelData.Width): level.Width = ReadInt(ref r, p); return true;
                case nameof(LevelData.Height): level.Height = ReadInt(ref r, p); return true;
                case nameof(LevelData.Blocks): level.Blocks = ReadArray(ref r, p, ReadBlock); return true;
                case nameof(LevelData.Waves): level.Waves = ReadArray(ref r, p, ReadWave); return true;
                default: return false;
            }
        });

    private static Block ReadBlock(ref Utf8JsonReader reader, PathTracker path) =>
        ReadRecord(ref reader, path, static (ref Block block, string name, ref Utf8JsonReader r, PathTracker p) =>
        {
            switch (name)
            {
                case nameof(Block.Type): block.Type = ReadInt(ref r, p); return true;
                case nameof(Block.X): block.X = ReadInt(ref r, p); return true;
                case nameof(Block.Y): block.Y = ReadInt(ref r, p); return true;
                // The number is cast without a check against the enum's names; a value with no
                // entry in the block asset's Textures leaves the template's own material in
                // LevelFactory.
                case nameof(Block.AdjacentTile): block.AdjacentTile = (AdjacentTile)ReadInt(ref r, p); return true;
                default: return false;
            }
        });

    private static WaveData ReadWave(ref Utf8JsonReader reader, PathTracker path) =>
        ReadRecord(ref reader, path, static (ref WaveData wave, string name, ref Utf8JsonReader r, PathTracker p) =>
        {
            switch (name)
            {
                case nameof(WaveData.Objects): wave.Objects = ReadArray(ref r, p, ReadObject); return true;
                case nameof(WaveData.SpawnTime): wave.SpawnTime = ReadInt(ref r, p); return true;
                default: return false;
            }
        });

    private static MapObject ReadObject(ref Utf8JsonReader reader, PathTracker path) =>
        ReadRecord(ref reader, path, static (ref MapObject item, string name, ref Utf8JsonReader r, PathTracker p) =>
        {
            switch (name)
            {
                case nameof(MapObject.Type): item.Type = ReadInt(ref r, p); return true;
                case nameof(MapObject.X): item.X = ReadInt(ref r, p); return true;
                case nameof(MapObject.Y): item.Y = ReadInt(ref r, p); return true;
                case nameof(MapObject.Level): item.Level = ReadInt(ref r, p); return true;
                default: return false;
            }
        });

    /// <summary>Reads the value of member <paramref name="name"/> into the record; false for a member it does not know.</summary>
    private delegate bool MemberReader<T>(ref T record, string name, ref Utf8JsonReader reader, PathTracker path);

    /// <summary>
    /// The record goes to the delegate by ref, so that its assignments land here and not in a copy
    /// of the struct.
    /// </summary>
    private static T ReadRecord<T>(ref Utf8JsonReader reader, PathTracker path, MemberReader<T> readMember) where T : struct
    {
        var record = new T();
        ExpectObject(ref reader, path);
        while (NextMember(ref reader, out var name))
        {
            path.Push(name);
            // The reader is on the member's value here: Skip jumps to the end of an object or
            // array and stays put on a plain value.
            if (!readMember(ref record, name, ref reader, path)) reader.Skip();
            // Not reached when reading throws, on purpose for the error path: the name stays on
            // the tracker and Deserialize can still report it.
            path.Pop();
        }
        return record;
    }

    /// <summary>
    /// Reads one element, from its first token to its last, so that the Next in ReadArray lands on
    /// the following element or the closing bracket.
    /// </summary>
    private delegate T ElementReader<out T>(ref Utf8JsonReader reader, PathTracker path);

    private static T[]? ReadArray<T>(ref Utf8JsonReader reader, PathTracker path, ElementReader<T> readElement)
    {
        // Null stays distinct from an empty array, which gives an array of length 0.
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw Error(path, $"must be an array or null (is {Describe(ref reader)})");
        var items = new List<T>();
        for (Next(ref reader); reader.TokenType != JsonTokenType.EndArray; Next(ref reader))
        {
            // The count so far is the index of the element about to be read: after two items, an
            // error in the third shows [2].
            path.PushIndex(items.Count);
            items.Add(readElement(ref reader, path));
            path.Pop();
        }
        return items.ToArray();
    }

    private static int ReadInt(ref Utf8JsonReader reader, PathTracker path)
    {
        // The token type is tested first because TryGetInt32 throws on anything but a number. It
        // returns false for 1.5, 1e2 or 2147483648, which then reach the error below.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)) return value;
        throw Error(path, $"must be a whole number that fits 32 bits (is {Describe(ref reader)})");
    }

    private static void ExpectObject(ref Utf8JsonReader reader, PathTracker path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Error(path, $"must be an object (is {Describe(ref reader)})");
    }

    /// <summary>Moves to the next member's value; false at the end of the object.</summary>
    private static bool NextMember(ref Utf8JsonReader reader, out string name)
    {
        Next(ref reader);
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = "";
            return false;
        }
        // An unknown name is made into a string so that the path can show it if its value is
        // malformed.
        name = KnownName(ref reader) ?? reader.GetString()!;
        Next(ref reader);
        return true;
    }

    // The members the reader knows, matched without making a string for each.
    private static readonly (byte[] Utf8, string Name)[] KnownNames = new[]
    {
        nameof(LevelData.Width), nameof(LevelData.Height), nameof(LevelData.Blocks), nameof(LevelData.Waves),
        nameof(Block.Type), nameof(Block.X), nameof(Block.Y), nameof(Block.AdjacentTile),
        nameof(WaveData.Objects), nameof(WaveData.SpawnTime), nameof(MapObject.Level),
    }.Select(static name => (Encoding.ASCII.GetBytes(name), name)).ToArray();

    /// <summary>
    /// The comparison sees through JSON escapes. A name missing from the table still works, since
    /// the read methods switch on the text; the entry saves an allocation. One entry serves all
    /// records with that member, as Type does for blocks and objects.
    /// </summary>
    private static string? KnownName(ref Utf8JsonReader reader)
    {
        foreach (var (utf8, name) in KnownNames)
        {
            if (reader.ValueTextEquals(utf8))
                return name;
        }
        return null;
    }

    /// <summary>
    /// Thrown without a path, so the catch in Deserialize adds the current one.
    /// </summary>
    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new JsonException("ends before the level is complete");
    }

    /// <summary>
    /// A number is quoted as written in the file, so 1.5 shows as 1.5; ValueSpan holds it because
    /// the input is one contiguous span.
    /// </summary>
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => Encoding.ASCII.GetString(reader.ValueSpan),
        JsonTokenType.String => "a string",
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        var other => other.ToString(),
    };

    /// <summary>
    /// The path is never null, being "(root)" at the top, so the filter in Deserialize lets these
    /// errors pass unwrapped.
    /// </summary>
    private static JsonException Error(PathTracker path, string problem) => new(problem, path.ToString(), null, null);

    private static void WriteLevel(Utf8JsonWriter writer, LevelData level)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(LevelData.Width), level.Width);
        writer.WriteNumber(nameof(LevelData.Height), level.Height);
        WriteArray(writer, nameof(LevelData.Blocks), level.Blocks, static (w, block) =>
        {
            w.WriteStartObject();
            w.WriteNumber(nameof(Block.Type), block.Type);
            w.WriteNumber(nameof(Block.X), block.X);
            w.WriteNumber(nameof(Block.Y), block.Y);
            // Written as its number, the form ReadBlock expects.
            w.WriteNumber(nameof(Block.AdjacentTile), (int)block.AdjacentTile);
            w.WriteEndObject();
        });
        WriteArray(writer, nameof(LevelData.Waves), level.Waves, static (w, wave) =>
        {
            w.WriteStartObject();
            WriteArray(w, nameof(WaveData.Objects), wave.Objects, static (w2, item) =>
            {
                w2.WriteStartObject();
                w2.WriteNumber(nameof(MapObject.Type), item.Type);
                w2.WriteNumber(nameof(MapObject.X), item.X);
                w2.WriteNumber(nameof(MapObject.Y), item.Y);
                w2.WriteNumber(nameof(MapObject.Level), item.Level);
                w2.WriteEndObject();
            });
            w.WriteNumber(nameof(WaveData.SpawnTime), wave.SpawnTime);
            w.WriteEndObject();
        });
        writer.WriteEndObject();
    }

    /// <summary>
    /// Null is written as null and an empty array as [], so reading the text back restores the same
    /// distinction.
    /// </summary>
    private static void WriteArray<T>(Utf8JsonWriter writer, string name, T[]? items, Action<Utf8JsonWriter, T> writeItem)
    {
        if (items is null)
        {
            writer.WriteNull(name);
            return;
        }
        writer.WriteStartArray(name);
        foreach (var item in items)
            writeItem(writer, item);
        writer.WriteEndArray();
    }

    /// <summary>Where the reader is, as a field path such as <c>Waves[2].Objects[0].Level</c>.</summary>
    private sealed class PathTracker
    {
        // A member's name, or an array index (no name); the text is only made for an error.
        private readonly List<(string? Member, int Index)> _parts = new();

        public void Push(string member) => _parts.Add((member, 0));

        public void PushIndex(int index) => _parts.Add((null, index));

        /// <summary>
        /// Each push needs one pop after a successful read, or later errors would name the wrong
        /// field.
        /// </summary>
        public void Pop() => _parts.RemoveAt(_parts.Count - 1);

        public override string ToString()
        {
            if (_parts.Count == 0)
                return "(root)";
            var text = new StringBuilder();
            foreach (var (member, index) in _parts)
            {
                // An index attaches directly and a name takes a dot unless it comes first: Waves,
                // 2, SpawnTime gives Waves[2].SpawnTime.
                if (member is null)
                    text.Append('[').Append(index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(']');
                else
                    text.Append(text.Length == 0 ? "" : ".").Append(member);
            }
            return text.ToString();
        }
    }
}
