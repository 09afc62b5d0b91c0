/*
 * Checks that TrueTypeCollection.FirstFace turns a font collection into a font that starts with
 * its own table directory, and hands a plain font back untouched.
 */
using System.Buffers.Binary;
using Ferrowind.Desktop.Text;

namespace Ferrowind.Tests.Desktop;

public class FontFileTests
{
    [Fact]
    public void FirstFaceOfACollectionStartsWithItsOwnTableDirectory()
    {
        // A collection of one face: header (12 + 4 bytes), then a directory of two tables.
        var data = new byte[64];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 1);
        // The face's offset: its directory starts at byte 16, right after this field.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 16);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(20), 2);
        // A marker in the last byte: it must still be at index 63 afterwards, so data behind the
        // directory keeps its position.
        data[63] = 0xAB;

        var face = TrueTypeCollection.FirstFace(data);

        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        Assert.Equal(0xAB, face[63]);
    }

    [Fact]
    public void PlainFontIsLeftAsItIs()
    {
        var data = new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

        // Same compares references, so even an identical copy would fail.
        Assert.Same(data, TrueTypeCollection.FirstFace(data));
    }
}
