namespace Pastorio.Engine.Audio;

/// <summary>
/// Where the host's sound is heard. The engine's sound is not positional (a voice plays at its own
/// volume wherever its source and the listener stand), so the listener marks the hearing object and
/// nothing more; a host expects one, and <see cref="AudioSystem.Listener"/> is the one enabled last.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioSystem.Of(GameObject.Host).Listener = this;

    protected override void OnDisable()
    {
        var audio = AudioSystem.Of(GameObject.Host);
        if (ReferenceEquals(audio.Listener, this)) audio.Listener = null;
    }
}
