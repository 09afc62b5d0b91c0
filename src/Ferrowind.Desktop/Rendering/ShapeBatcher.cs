using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Gathers the shape pieces of a camera's pass, sorts them by pass (opaque first, see-through after), mesh and
/// texture, then draws each run of one mesh and texture as one instanced draw: every copy brings its own matrix and
/// colour, so two hundred monsters of many colours take a draw call per mesh, not one per piece. Opaque pieces go
/// near to far within a run (hidden surfaces are skipped sooner), see-through ones far to near. All the instances
/// of a pass are uploaded at once; the arrays and GL buffers are kept from frame to frame, so a steady scene
/// gathers and draws without allocating.
/// </summary>
internal sealed unsafe class ShapeBatcher : IDisposable
{
    private const uint TransformLocation = 10;
    private const uint ColorLocation = 14;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int IndexBits = 24;
    private const int DepthBits = 24;
    private const ulong SeeThroughBit = 1UL << 63;
    private const ulong UnlitBit = 1UL << 62;
    private const ulong RunBits = SeeThroughBit | UnlitBit;
    // Below the two run bits: the mesh, then the texture's id (only to group its pieces: a run still breaks where
    // the id itself changes), then the depth, then the piece's index.
    private const int MeshShift = 57;
    private const uint MeshMask = 0x1F;
    private const int TextureShift = 48;
    private const uint TextureMask = 0x1FF;

    private ulong[] _keys = new ulong[256];
    private Piece[] _pieces = new Piece[256];
    private ShapeInstance[] _instances = new ShapeInstance[256];
    private readonly List<(uint Id, int Capacity)> _buffers = new();
    private int _count;
    private int _pass;
    private float _depthScale = 1f;

    /// <summary>Draw calls the last flush made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame: its passes reuse the instance buffers of the last frame, in order.</summary>
    public void BeginFrame() => _pass = 0;

    /// <summary>Starts a camera's pass: depths from 0 to <paramref name="far"/> sort the pieces within a run.</summary>
    public void BeginPass(float far) => _depthScale = ((1 << DepthBits) - 1) / MathF.Max(far, 0.001f);

    /// <summary>
    /// Adds a piece: a unit mesh under an engine world matrix, its colour, its texture (null: none),
    /// its depth in front of the camera, whether it is see-through (drawn after every opaque piece), and whether it is
    /// unlit (a particle shows its own colour).
    /// </summary>
    public void Add(MeshId mesh, Raylib_cs.Color color, Texture2D? texture, in Matrix4x4 engineWorld, float depth, bool seeThrough, bool unlit = false)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _pieces, _count * 2);
        }
        if (_count >= 1 << IndexBits) return;
        uint textureId = texture?.Id ?? 0;
        uint quantised = (uint)Math.Clamp(depth * _depthScale, 0f, (1 << DepthBits) - 1);
        // Far first for see-through pieces, near first for opaque ones.
        if (seeThrough) quantised = (1u << DepthBits) - 1 - quantised;
        _keys[_count] = (seeThrough ? SeeThroughBit : 0UL)
            | (unlit ? UnlitBit : 0UL)
            | (ulong)((uint)mesh & MeshMask) << MeshShift
            | (ulong)(textureId & TextureMask) << TextureShift
            | (ulong)quantised << IndexBits
            | (uint)_count;
        _pieces[_count] = new Piece(mesh, color, texture, RaylibSpace.Mirrored(engineWorld));
        _count++;
    }

    /// <summary>
    /// Draws every run and empties the list: instanced, each run through the shader <paramref name="shaders"/> picks
    /// for it, when instancing works, else each piece by itself through <paramref name="meshes"/>' own material (no
    /// quad kinds are gathered then). A <paramref name="recording"/> keeps the runs and instances drawn.
    /// </summary>
    public void Flush(ShapeMeshes meshes, ShapeShaders shaders, FrameRecording? recording = null)
    {
        DrawCalls = 0;
        if (_count == 0) return;
        Array.Sort(_keys, 0, _count);
        if (shaders.Instanced) DrawInstanced(meshes, shaders, recording);
        else DrawOneByOne(meshes);
        Array.Clear(_pieces, 0, _count);
        _count = 0;
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers) Rlgl.UnloadVertexBuffer(buffer.Id);
        _buffers.Clear();
    }

    private void DrawOneByOne(ShapeMeshes meshes)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly Piece piece = ref _pieces[IndexOf(_keys[i])];
            meshes.Draw(piece.Mesh, Matrix4x4.Transpose(piece.Matrix), piece.Color, piece.Texture);
        }
        DrawCalls = _count;
    }

    private void DrawInstanced(ShapeMeshes meshes, ShapeShaders shaders, FrameRecording? recording)
    {
        if (_instances.Length < _count) _instances = new ShapeInstance[Math.Max(_count, _instances.Length * 2)];
        for (int i = 0; i < _count; i++)
        {
            ref readonly Piece piece = ref _pieces[IndexOf(_keys[i])];
            _instances[i] = new ShapeInstance(piece.Matrix, piece.Color);
        }
        uint buffer = Upload(_count);
        recording?.AddInstances(_instances.AsSpan(0, _count));

        Matrix4x4 viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        LitShader? current = null;
        Rlgl.ActiveTextureSlot(0);
        int start = 0;
        while (start < _count)
        {
            ref readonly Piece first = ref _pieces[IndexOf(_keys[start])];
            ulong run = _keys[start] & RunBits;
            uint textureId = first.Texture?.Id ?? 0;
            int end = start + 1;
            while (end < _count)
            {
                ref readonly Piece next = ref _pieces[IndexOf(_keys[end])];
                if (next.Mesh != first.Mesh || (next.Texture?.Id ?? 0) != textureId || (_keys[end] & RunBits) != run) break;
                end++;
            }
            SetBlending(run, textureId);
            LitShader shader = shaders.For(first.Mesh, (run & UnlitBit) != 0, textureId);
            if (!ReferenceEquals(shader, current))
            {
                current = shader;
                Rlgl.EnableShader(shader.Shader.Id);
                Rlgl.SetUniformMatrix(shader.MvpLocation, viewProjection);
                int unit = 0;
                if (shader.TextureLocation >= 0) Rlgl.SetUniform(shader.TextureLocation, &unit, (int)ShaderUniformDataType.Int, 1);
            }
            ref readonly Mesh mesh = ref meshes.Get(first.Mesh);
            Rlgl.EnableVertexArray(mesh.VaoId);
            BindInstances(buffer, start);
            if (shader.Textured) Rlgl.EnableTexture(textureId == 0 ? meshes.WhiteTextureId : textureId);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, end - start);
            UnbindInstances();
            recording?.Runs.Add(new FrameRecording.Run(shader, first.Mesh, textureId, start, end - start, (run & SeeThroughBit) != 0));
            DrawCalls++;
            start = end;
        }
        Rlgl.EnableColorBlend();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// Blending for a run: off for opaque untextured pieces, whose pixels cover what lies behind them (the GL then
    /// writes them without reading the frame back), on for the rest (a texture may have see-through texels).
    /// </summary>
    public static void SetBlending(bool seeThrough, uint textureId)
    {
        if (seeThrough || textureId != 0) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    private static void SetBlending(ulong run, uint textureId) => SetBlending((run & SeeThroughBit) != 0, textureId);

    // This pass's instance buffer, grown when too small, with the gathered instances in it.
    private uint Upload(int count)
    {
        int bytes = count * sizeof(ShapeInstance);
        if (_pass == _buffers.Count) _buffers.Add((0, 0));
        var (id, capacity) = _buffers[_pass];
        if (capacity < bytes)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
            capacity = Math.Max(bytes, capacity * 2);
            id = Rlgl.LoadVertexBuffer(null, capacity, true);
            _buffers[_pass] = (id, capacity);
        }
        fixed (ShapeInstance* data = _instances)
        {
            Rlgl.UpdateVertexBuffer(id, data, bytes, 0);
        }
        _pass++;
        return id;
    }

    /// <summary>Points the instance attributes at a buffer's copies from <paramref name="first"/> on.</summary>
    public static void BindInstances(uint buffer, int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        int stride = sizeof(ShapeInstance);
        int offset = first * stride;
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(TransformLocation + column, 4, GlFloat, false, stride, offset + (int)column * 16);
            Rlgl.EnableVertexAttribute(TransformLocation + column);
            Rlgl.SetVertexAttributeDivisor(TransformLocation + column, 1);
        }
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, stride, offset + 64);
        Rlgl.EnableVertexAttribute(ColorLocation);
        Rlgl.SetVertexAttributeDivisor(ColorLocation, 1);
    }

    // The mesh's vertex array is shared with single draws, which must not see the instance attributes.
    public static void UnbindInstances()
    {
        for (uint location = TransformLocation; location <= ColorLocation; location++) Rlgl.DisableVertexAttribute(location);
    }

    private static int IndexOf(ulong key) => (int)(key & ((1UL << IndexBits) - 1));

    // The matrix as GL reads it: Raylib's space, by columns (the transpose of what Raylib's own drawing calls take).
    private readonly record struct Piece(MeshId Mesh, Raylib_cs.Color Color, Texture2D? Texture, Matrix4x4 Matrix);

}

/// <summary>One copy in an instanced draw: its matrix as GL reads it (Raylib's space, by columns) and its colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly struct ShapeInstance(Matrix4x4 matrix, Raylib_cs.Color color)
{
    public readonly Matrix4x4 Matrix = matrix;
    public readonly Raylib_cs.Color Color = color;
}
