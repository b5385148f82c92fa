namespace Pastorio.Engine.Rendering;

/// <summary>
/// Plays a sprite sheet's frames on the sprite renderer of its object: frame 0 at once, then the
/// next frame every <see cref="FrameSeconds"/> (scaled time), round and round; a single frame stays.
/// Disabling stops the play and keeps the frame shown.
/// </summary>
public sealed class SpriteFrameAnimator : Behaviour
{
    private IReadOnlyList<Sprite> _frames = [];
    private float _elapsed;

    public float FrameSeconds { get; set; } = 0.1f;

    /// <summary>The renderer drawn into; the object's own sprite renderer when not set.</summary>
    public SpriteRenderer? Target { get; set; }

    public bool IsPlaying { get; private set; }

    public int CurrentFrame { get; private set; }

    public IReadOnlyList<Sprite> Frames => _frames;

    public void Play(IReadOnlyList<Sprite> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        _frames = frames;
        _elapsed = 0f;
        CurrentFrame = 0;
        IsPlaying = frames.Count > 1 && IsActiveAndEnabled;
        Show();
    }

    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying || FrameSeconds <= 0f) return;
        _elapsed += Time.DeltaTime;
        var steps = (int)(_elapsed / FrameSeconds);
        if (steps == 0) return;
        _elapsed -= steps * FrameSeconds;
        CurrentFrame = (CurrentFrame + steps) % _frames.Count;
        Show();
    }

    protected override void OnDisable() => IsPlaying = false;

    private void Show()
    {
        var target = Target ?? GetComponent<SpriteRenderer>();
        if (target is not null && _frames.Count > 0) target.Sprite = _frames[CurrentFrame];
    }
}
