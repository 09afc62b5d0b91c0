using System.Numerics;
using Raylib_cs;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Gathers the opaque pieces of a camera's pass, sorts them by mesh, texture and colour, then draws each run of
/// equal ones at once: many copies of one mesh (bullets, orbs, blocks of one kind) become one instanced draw call
/// instead of one each. The arrays are kept from frame to frame, so a steady scene gathers without allocating, even
/// while colours change (a flash).
/// </summary>
internal sealed class ShapeBatcher
{
    private ulong[] _keys = new ulong[256];
    private Piece[] _pieces = new Piece[256];
    private Matrix4x4[] _run = new Matrix4x4[256];
    private int _count;

    /// <summary>Draw calls the last flush made.</summary>
    public int DrawCalls { get; private set; }

    public void Add(MeshId mesh, Raylib_cs.Color color, Texture2D? texture, in Matrix4x4 raylibMatrix)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _pieces, _count * 2);
        }
        uint packed = (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);
        _keys[_count] = (ulong)(uint)mesh << 56 | (ulong)((texture?.Id ?? 0) & 0xFFFFFF) << 32 | packed;
        _pieces[_count] = new Piece(mesh, color, texture, raylibMatrix);
        _count++;
    }

    /// <summary>Draws every run (a lone piece by itself, longer runs instanced when the GL allows) and empties the list.</summary>
    public void Flush(ShapeMeshes meshes)
    {
        DrawCalls = 0;
        Array.Sort(_keys, _pieces, 0, _count);
        int start = 0;
        while (start < _count)
        {
            int end = start + 1;
            while (end < _count && _keys[end] == _keys[start]) end++;
            ref readonly Piece first = ref _pieces[start];
            int length = end - start;
            if (length == 1 || !meshes.CanInstance)
            {
                for (int i = start; i < end; i++) meshes.Draw(_pieces[i].Mesh, _pieces[i].Matrix, _pieces[i].Color, _pieces[i].Texture);
                DrawCalls += length;
            }
            else
            {
                if (_run.Length < length) _run = new Matrix4x4[Math.Max(length, _run.Length * 2)];
                for (int i = 0; i < length; i++) _run[i] = _pieces[start + i].Matrix;
                meshes.DrawInstanced(first.Mesh, _run, length, first.Color, first.Texture);
                DrawCalls++;
            }
            start = end;
        }
        Array.Clear(_pieces, 0, _count);
        _count = 0;
    }

    private readonly record struct Piece(MeshId Mesh, Raylib_cs.Color Color, Texture2D? Texture, Matrix4x4 Matrix);
}
