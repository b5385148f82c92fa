namespace Pastorio.Engine.Raylib;

/// <summary>
/// Finds out whether the window's back buffer still holds the last frame when the next one starts
/// (true of a swap that copies, as software GL does; not of one that flips between buffers, where
/// what the back buffer holds is undefined). Every <see cref="Every"/> frames the compositor's frame
/// ends with a marker in the window's bottom-left pixel, a value that changes each time, and the next
/// frame reads that pixel back before it draws: only when the marker is still there does the window
/// count as keeping its frames, until the next probe says otherwise. Where the pixel cannot be read
/// the window never counts as keeping them, and every frame is drawn whole.
/// </summary>
internal sealed unsafe class SwapProbe
{
    public const int Every = 15;
    private const int RgbaFormat = 0x1908;
    private const int UnsignedByte = 0x1401;

    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, byte*, void> _readPixels;
    private int _frames;
    private int _marker;
    private bool _pending;

    public SwapProbe()
    {
        _readPixels = FindReadPixels();
    }

    /// <summary>Whether the pixel can be read back at all.</summary>
    public bool CanProbe => _readPixels != null;

    /// <summary>What the last probe found.</summary>
    public bool KeepsLastFrame { get; private set; }

    /// <summary>Called before anything of a frame is drawn: reads back the marker left by the frame before, if one was.</summary>
    public void FrameStarts()
    {
        if (!_pending) return;
        _pending = false;
        var pixel = stackalloc byte[4];
        _readPixels(0, 0, 1, 1, RgbaFormat, UnsignedByte, pixel);
        var expected = Colour(_marker);
        KeepsLastFrame = pixel[0] == expected.R && pixel[1] == expected.G && pixel[2] == expected.B;
    }

    /// <summary>The marker to draw at the end of this frame, if this frame probes.</summary>
    public Raylib_cs.Color? MarkerForThisFrame()
    {
        if (!CanProbe) return null;
        if (++_frames % Every != 1) return null;
        _marker = (_marker + 1) & 0xFFFF;
        _pending = true;
        return Colour(_marker);
    }

    private static Raylib_cs.Color Colour(int marker) => new((byte)(marker & 0xFF), (byte)(marker >> 8), (byte)0x5A, (byte)255);

    private static delegate* unmanaged[Cdecl]<int, int, int, int, int, int, byte*, void> FindReadPixels()
    {
        if (!NativeSymbols.Find("glfwGetProcAddress").TryGetValue("glfwGetProcAddress", out var getProc)) return null;
        fixed (byte* name = "glReadPixels\0"u8)
        {
            return (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, byte*, void>)((delegate* unmanaged[Cdecl]<byte*, nint>)getProc)(name);
        }
    }
}
