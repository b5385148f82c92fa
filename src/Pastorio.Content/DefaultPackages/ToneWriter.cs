using System.Buffers.Binary;

namespace Pastorio.Content.DefaultPackages;

/// <summary>
/// Short generated sounds that stand in for the game's clips: 16-bit mono PCM WAV files of one or two
/// soft tones whose pitch follows the clip's name, with a fade in and out so they loop and stop cleanly.
/// The same name always gives the same bytes.
/// </summary>
public static class ToneWriter
{
    public const int SampleRate = 11025;

    /// <summary>A tone of <paramref name="seconds"/> at <paramref name="loudness"/> (0–1), pitched by <paramref name="name"/>.</summary>
    public static byte[] Tone(string name, float seconds, float loudness)
    {
        ArgumentNullException.ThrowIfNull(name);
        var samples = Math.Max(1, (int)(seconds * SampleRate));
        var hash = Hash(name);
        // A pitch from C4 up two octaves in semitones, and a fifth above it for a second voice.
        var semitone = (int)(hash % 24);
        var frequency = 261.63 * Math.Pow(2, semitone / 12.0);
        var second = frequency * 1.5;
        var fade = Math.Min(samples / 4, SampleRate / 50);
        var wav = new byte[44 + samples * 2];
        WriteHeader(wav, samples);
        for (var i = 0; i < samples; i++)
        {
            var t = i / (double)SampleRate;
            var envelope = Math.Min(1.0, Math.Min(i, samples - 1 - i) / (double)Math.Max(1, fade));
            var value = (Math.Sin(2 * Math.PI * frequency * t) * 0.7 + Math.Sin(2 * Math.PI * second * t) * 0.3) * envelope * loudness;
            BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(44 + i * 2), (short)(value * short.MaxValue));
        }
        return wav;
    }

    private static void WriteHeader(byte[] wav, int samples)
    {
        var data = samples * 2;
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data);
        "WAVE"u8.CopyTo(wav.AsSpan(8));
        "fmt "u8.CopyTo(wav.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data);
    }

    private static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return h;
    }
}
