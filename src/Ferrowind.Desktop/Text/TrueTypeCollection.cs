using System.Buffers.Binary;

namespace Ferrowind.Desktop.Text;

/// <summary>
/// Turns a font collection file (.ttc) into a single-font file image that Raylib can load. The
/// tables of a collection's faces sit at absolute file offsets, so copying the first face's table
/// directory over the collection header yields a valid font without moving any table.
/// </summary>
internal static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 16 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The file image of the first face; the input unchanged when it is not a collection.</summary>
    public static byte[] FirstFace(byte[] data)
    {
        if (!IsCollection(data)) return data;
        var faceCount = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faceCount == 0) throw new InvalidDataException("Font collection holds no faces.");
        var directory = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(directory + 4));
        var length = 12 + 16 * tableCount;
        if (directory + length > data.Length) throw new InvalidDataException("Font collection directory runs past the file.");
        var image = (byte[])data.Clone();
        Array.Copy(data, directory, image, 0, length);
        return image;
    }
}
