/*
 * Checks the binary read and write helpers, along with small list, string, enumeration and entity
 * log extensions. The binary tests write into a memory stream through NewWriter, then read a copy
 * of its bytes through ReaderOf, so they see both the exact layout and the round trip. Lossy
 * formats are compared within a tolerance, the others exactly.
 */
using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Framework.Extensions;

public class BinaryAndReflectionExtensionsTests
{
    private static (BinaryWriter Writer, MemoryStream Stream) NewWriter()
    {
        var stream = new MemoryStream();
        return (new BinaryWriter(stream), stream);
    }

    /// <summary>
    /// Copies the bytes written so far, so reading starts at zero and the writer's position is not
    /// disturbed.
    /// </summary>
    private static BinaryReader ReaderOf(MemoryStream stream) => new(new MemoryStream(stream.ToArray()));

    [Fact]
    public void CompactPositionKeepsItsBoxAndStep()
    {
        var (writer, stream) = NewWriter();
        writer.WriteCompactPositionTo6Byte(new Vector3(200, -10, 0));
        var reader = ReaderOf(stream);
        // Each axis is scaled to a signed 16-bit number over its own box: X = 200 maps to 32767
        // and Y = -10 to -32767, as Y only spans 10 either way.
        Assert.Equal((32767, -32767, 0), (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()));

        Assert.Throws<ArgumentOutOfRangeException>(() => writer.WriteCompactPositionTo6Byte(new Vector3(200.001f, 0, 0)));
        // The out-of-box position is refused before any byte goes out, so the stream still holds
        // just the first six.
        Assert.Equal(6, stream.Length);

        var position = new Vector3(-123.456f, 3.21f, 77.7f);
        (writer, stream) = NewWriter();
        writer.WriteCompactPositionTo6Byte(position);
        ReaderOf(stream).ReadCompactPositionFrom6Byte(out var back);
        // The error allowed is one quantization step, about 0.0061 on X and Z and 0.0003 on Y.
        Assert.True(MathF.Abs(back.X - position.X) <= 200f / 32767 && MathF.Abs(back.Y - position.Y) <= 10f / 32767 &&
                    MathF.Abs(back.Z - position.Z) <= 200f / 32767);
    }

    [Fact]
    public void YawRoundTripsInBothForms()
    {
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var (writer, stream) = NewWriter();
        writer.WriteRotationY(quarter);
        writer.WriteRotationYToByte(quarter);
        // Four bytes for the full form plus one for the compact form.
        Assert.Equal(5, stream.Length);

        var reader = ReaderOf(stream);
        reader.ReadRotationY(out var full);
        reader.ReadRotationYFromByte(out var compact);
        // A quaternion and its negation are the same rotation, so the absolute value of the dot
        // product is compared.
        Assert.True(MathF.Abs(Quaternion.Dot(quarter, full)) > 1 - 1e-5f);
        Assert.True(MathF.Abs(Quaternion.Dot(quarter, compact)) > 0.9999f);
        // A full turn is 255 steps, so a quarter is 63.75, cut down to 63. That reads back as
        // about 88.9 degrees, hence the looser tolerance on the compact form.
        Assert.Equal(63, stream.ToArray()[4]);

        new BinaryReader(new MemoryStream([255])).ReadRotationYFromByte(out var fullTurn);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, fullTurn)) > 1 - 1e-5f);
    }

    [Fact]
    public void MatrixIsSixtyFourBytesColumnsFirst()
    {
        var m = Matrix4x4.CreateTranslation(1, 2, 3);
        var (writer, stream) = NewWriter();
        writer.WriteFloat4x4(m);
        Assert.Equal(64, stream.Length);

        var reader = ReaderOf(stream);
        reader.ReadFloat4(out var c0);
        // System.Numerics keeps a translation in M41 to M43, so the first four floats are M11 to
        // M14. Starting with M11, M21, M31, M41 would give (1, 0, 0, 1) here.
        Assert.Equal(new Vector4(1, 0, 0, 0), c0);
        ReaderOf(stream).ReadFloat4x4(out Matrix4x4 back);
        Assert.Equal(m, back);
    }

    [Fact]
    public void StreamFloatsFollowTheGivenByteOrder()
    {
        var stream = new MemoryStream();
        stream.WriteFloat2(new Vector2(1, 2), ByteOrderConverter.BigEndian);
        // 1f is 0x3F800000, so big-endian order puts 3F first.
        Assert.Equal(new byte[] { 0x3F, 0x80, 0, 0 }, stream.ToArray()[..4]);
        stream.Position = 0;
        Assert.Equal(new Vector2(1, 2), stream.ReadFloat2(ByteOrderConverter.BigEndian));
        // Both floats written have been read by now, so the stream is at its end.
        Assert.Throws<EndOfStreamException>(() => stream.ReadFloat3(ByteOrderConverter.BigEndian));
    }

    [Fact]
    public void ExpandPadsListsInPlaceAndArraysByCopy()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Same(list, list.Expand(5, -1));
        Assert.Equal(new[] { 1, 2, 3, -1, -1 }, list);
        // A target below the current count changes nothing; Expand does not shorten.
        list.Expand(2, 9);
        Assert.Equal(5, list.Count);

        int[] array = [1];
        // An array that is long enough already comes back as the same object. Growing returns a
        // new one, so callers must use the result.
        Assert.Same(array, array.Expand(1, 0));
        Assert.Equal(new[] { 1, 7, 7 }, array.Expand(3, 7));
    }

    [Theory]
    [InlineData("hELLO", "Hello")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void ToFirstUpperRestLower(string? text, string? expected) =>
        Assert.Equal(expected, text.ToFirstUpperRestLower());

    [Fact]
    public void ObsoleteAndMemberLookupsOnEnumerations()
    {
        Assert.True(ReflectiveExtensions.IsObsoleteEnum<ItemType>("RuYi_4"));
        Assert.False(ItemType.Coin.IsObsoleteEnum());
        // 200 is no declared member. The obsolete check throws for it, while the member lookup
        // returns null.
        Assert.Throws<MissingFieldException>(() => ((ItemType)200).IsObsoleteEnum());
        Assert.Null(((ItemType)200).EnumMemberInfo());
        Assert.Equal("Coin", ItemType.Coin.EnumMemberInfo()!.Name);
    }

    [Fact]
    public void CoreContextLogListsIdAndKindOfEachEntity()
    {
        var core = new Contexts().core;
        foreach (var (id, kind) in new[] { (9, ObjectType.Orb_Exp), (1545, ObjectType.Monster_02_MoChong_1) })
        {
            var entity = core.CreateEntity();
            entity.AddCoreId((ushort)id);
            entity.AddObjectType((int)kind);
        }
        // Entries read id, dash, kind number, joined by commas in the order the entities were
        // created.
        Assert.Equal("9-13,1545-1", core.ToLog());
    }
}
