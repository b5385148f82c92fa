using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Quads written straight into vertex arrays of its own and drawn with raylib's default shader, one
/// draw call per run of quads with one texture: the frame's quads reach the GPU without a call into
/// the native library for every corner. Holds <see cref="Capacity"/> quads; a full batch is drawn
/// before the next quad goes in. Drawing follows whatever raylib has drawn before it (its own batch
/// is sent first) and leaves raylib's state as it found it.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    public const int Capacity = 8192;

    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;
    private const int PositionLocation = 0;
    private const int TexCoordLocation = 1;
    private const int ColorLocation = 3;

    private readonly float* _positions;
    private readonly float* _texCoords;
    private readonly byte* _colors;
    private readonly List<(uint Texture, int First, int Count)> _runs = new();
    private readonly uint _vao;
    private readonly uint _positionBuffer;
    private readonly uint _texCoordBuffer;
    private readonly uint _colorBuffer;
    private readonly uint _indexBuffer;
    private int _count;

    public QuadBatch()
    {
        _positions = (float*)NativeMemory.Alloc(Capacity * 4 * 2, sizeof(float));
        _texCoords = (float*)NativeMemory.Alloc(Capacity * 4 * 2, sizeof(float));
        _colors = (byte*)NativeMemory.Alloc(Capacity * 4 * 4);
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            var v = (ushort)(q * 4);
            var at = q * 6;
            (indices[at], indices[at + 1], indices[at + 2]) = (v, (ushort)(v + 1), (ushort)(v + 2));
            (indices[at + 3], indices[at + 4], indices[at + 5]) = (v, (ushort)(v + 2), (ushort)(v + 3));
        }
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positionBuffer = Rlgl.LoadVertexBuffer(_positions, Capacity * 4 * 2 * sizeof(float), true);
        Rlgl.SetVertexAttribute(PositionLocation, 2, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        _texCoordBuffer = Rlgl.LoadVertexBuffer(_texCoords, Capacity * 4 * 2 * sizeof(float), true);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        _colorBuffer = Rlgl.LoadVertexBuffer(_colors, Capacity * 4 * 4, true);
        Rlgl.SetVertexAttribute(ColorLocation, 4, UnsignedByteType, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorLocation);
        fixed (ushort* p = indices) _indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether the batch must be drawn before another quad goes in.</summary>
    public bool IsFull => _count == Capacity;

    /// <summary>Adds a quad (corners in order, drawn as the triangles 0-1-2 and 0-2-3); a full batch is drawn first.</summary>
    public void Add(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color color)
    {
        if (_count == Capacity) Draw();
        if (_runs.Count == 0 || _runs[^1].Texture != texture) _runs.Add((texture, _count, 0));
        var run = _runs[^1];
        _runs[^1] = (run.Texture, run.First, run.Count + 1);
        var v = _count * 8;
        Corners(_positions + v, p0, p1, p2, p3);
        Corners(_texCoords + v, uv0, uv1, uv2, uv3);
        var packed = (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);
        var colors = (uint*)_colors + _count * 4;
        colors[0] = colors[1] = colors[2] = colors[3] = packed;
        _count++;
    }

    private static void Corners(float* into, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var corners = (Vector2*)into;
        corners[0] = a;
        corners[1] = b;
        corners[2] = c;
        corners[3] = d;
    }

    /// <summary>Draws what the batch holds, after what raylib has batched itself, and empties it.</summary>
    public void Draw()
    {
        if (_count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(_vao);
        Rlgl.UpdateVertexBuffer(_positionBuffer, _positions, _count * 4 * 2 * sizeof(float), 0);
        Rlgl.UpdateVertexBuffer(_texCoordBuffer, _texCoords, _count * 4 * 2 * sizeof(float), 0);
        Rlgl.UpdateVertexBuffer(_colorBuffer, _colors, _count * 4 * 4, 0);
        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = new Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        foreach (var (texture, first, count) in _runs)
        {
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        _runs.Clear();
        _count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_positionBuffer);
        Rlgl.UnloadVertexBuffer(_texCoordBuffer);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        NativeMemory.Free(_positions);
        NativeMemory.Free(_texCoords);
        NativeMemory.Free(_colors);
    }
}
