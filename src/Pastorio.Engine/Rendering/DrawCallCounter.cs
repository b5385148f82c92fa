namespace Pastorio.Engine.Rendering;

/// <summary>
/// Counts a batching backend's frame as the GPU sees it: draws in a row with one texture share a draw
/// call; another texture, or a flush (a clip change, a full batch, the frame's end), ends the call. A
/// texture switch is a draw whose texture differs from the draw before it, flush or not.
/// </summary>
public sealed class DrawCallCounter
{
    private ulong _texture;
    private bool _started;
    private bool _open;
    private int _calls;
    private int _switches;

    /// <summary>The counts of the last frame ended.</summary>
    public DrawStats LastFrame { get; private set; }

    public void BeginFrame()
    {
        _calls = 0;
        _switches = 0;
        _open = false;
        _started = false;
    }

    /// <summary>A draw with <paramref name="texture"/> (any key that tells textures apart).</summary>
    public void Draw(ulong texture)
    {
        if (_started && texture == _texture)
        {
            _open = true;
            return;
        }
        if (_started) _switches++;
        if (_open) _calls++;
        _texture = texture;
        _started = true;
        _open = true;
    }

    /// <summary>The batch was sent: the open call, if any, is done.</summary>
    public void Flush()
    {
        if (_open) _calls++;
        _open = false;
    }

    public void EndFrame()
    {
        Flush();
        LastFrame = new DrawStats(_calls, _switches);
    }
}
