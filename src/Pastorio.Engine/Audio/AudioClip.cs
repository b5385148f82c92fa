namespace Pastorio.Engine.Audio;

/// <summary>
/// A sound: its encoded file bytes (WAV, OGG or MP3, named by <see cref="Format"/>) and its length in
/// seconds when known (read from a WAV header; 0 when unknown). The bytes are owned by the clip.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] data, string format, float length = -1f)
    {
        Name = name ?? string.Empty;
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Format = (format ?? "wav").TrimStart('.').ToLowerInvariant();
        Length = length >= 0f ? length : Format == "wav" ? WavLength(data) : 0f;
    }

    public string Name { get; }

    public byte[] Data { get; }

    public string Format { get; }

    public float Length { get; }

    /// <summary>What a backend keeps for this clip; owned by that backend.</summary>
    public object? BackendData { get; set; }

    /// <summary>A clip of silence, for tests and for sounds that are only named.</summary>
    public static AudioClip Silent(string name, float length = 1f) => new(name, [], "wav", length);

    /// <summary>The length of a PCM WAV from its "fmt " and "data" chunks; 0 when the header is not one.</summary>
    public static float WavLength(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8)) return 0f;
        var bytesPerSecond = 0u;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            var size = BitConverter.ToUInt32(wav.Slice(pos + 4, 4));
            if (id.SequenceEqual("fmt "u8) && pos + 16 <= wav.Length - 4) bytesPerSecond = BitConverter.ToUInt32(wav.Slice(pos + 16, 4));
            if (id.SequenceEqual("data"u8)) return bytesPerSecond == 0 ? 0f : size / (float)bytesPerSecond;
            pos += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - pos - 8);
        }
        return 0f;
    }

    public override string ToString() => $"AudioClip '{Name}'";
}
