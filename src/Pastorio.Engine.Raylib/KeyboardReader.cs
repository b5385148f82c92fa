namespace Pastorio.Engine.Raylib;

/// <summary>
/// The keyboard as engine keys, from the two things raylib keeps of a frame: the queue of keys that went
/// down during its input poll, and each key's state at the end of it. A key pressed and released within
/// one poll (an instant tap, or any tap during a long frame) is only in the queue; it becomes a press and a
/// release in the same frame. A key that went down again while it was held lets go first, so its new press
/// is seen. Keys whose state changed without a queue entry (a full queue) follow the state.
/// </summary>
internal sealed class KeyboardReader
{
    private readonly KeyCode[] _keys;
    private readonly bool[] _down;

    /// <param name="keys">The keys to follow.</param>
    public KeyboardReader(KeyCode[] keys)
    {
        _keys = keys;
        var max = 0;
        for (var i = 0; i < keys.Length; i++) max = Math.Max(max, (int)keys[i]);
        _down = new bool[max + 1];
    }

    /// <summary>Reports one poll: <paramref name="queued"/> in the order the keys went down, then the state that <paramref name="isDown"/> answers.</summary>
    public void Read(InputSystem input, List<KeyCode> queued, Func<KeyCode, bool> isDown)
    {
        for (var i = 0; i < queued.Count; i++)
        {
            var key = queued[i];
            var k = (int)key;
            if (k <= 0 || k >= _down.Length) continue;
            if (_down[k]) input.PostKeyUp(key);
            input.PostKeyDown(key);
            _down[k] = true;
        }
        for (var i = 0; i < _keys.Length; i++)
        {
            var key = _keys[i];
            var now = isDown(key);
            ref var was = ref _down[(int)key];
            if (was == now) continue;
            if (now) input.PostKeyDown(key);
            else input.PostKeyUp(key);
            was = now;
        }
    }
}
