namespace Pastorio.Core;

/// <summary>The players of the manager and the names its clips are found by.</summary>
public sealed partial class AudioPlayerManager
{
    /// <summary>The package of each kind, from <see cref="eSoundType.none"/> to <see cref="eSoundType.max"/>: its lower-case member name.</summary>
    private static readonly string[] BundleNames = BuildNames<eSoundType>(static t => t.ToString().ToLowerInvariant(), -1);

    private static readonly string[] SfxNames = BuildNames<eSFXSound>(static s => s.ToString(), 0);

    /// <summary>
    /// Makes the music and environment players (looping) and the effect player (one-shot), dropping earlier
    /// ones, and the one audio listener of the manager's object.
    /// </summary>
    private void SetAudioPlayer()
    {
        DestroyPlayer(_audioSourceBgm);
        DestroyPlayer(_audioSourceEnvironment);
        DestroyPlayer(_audioSourceFx);
        _audioSourceBgm = SetupAudioSource(true);
        _audioSourceEnvironment = SetupAudioSource(true);
        _audioSourceFx = SetupAudioSource(false);
        GameObject.GetOrAddComponent<AudioListener>();
    }

    /// <summary>A player that starts only when told: priority 128, own pitch, no Doppler and no spread, distances 1 and 1 (sound is not positional).</summary>
    private AudioSource SetupAudioSource(bool loop)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = 1f;
        source.Priority = AudioSource.DefaultPriority;
        source.Pitch = 1f;
        source.DopplerLevel = 0f;
        source.Spread = 0f;
        source.MinDistance = 1f;
        source.MaxDistance = 1f;
        return source;
    }

    private static void DestroyPlayer(AudioSource? source)
    {
        if (source.IsAlive()) Destroy(source);
    }

    private static string[] BuildNames<TEnum>(Func<TEnum, string> name, int first) where TEnum : struct, Enum
    {
        var values = Enum.GetValues<TEnum>();
        var names = new string[values.Length];
        foreach (var v in values) names[Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) - first] = name(v);
        return names;
    }
}
