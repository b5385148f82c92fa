namespace Pastorio.Engine.UI;

/// <summary>
/// Frame animation of the sprite on the same object: it shows <see cref="Frames"/> one after the
/// other at <see cref="FramesPerSecond"/> (scaled time) while playing; a non-looping one stops on
/// its last frame and runs its finish actions.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    private List<string> _frames = new();
    private ActionList _onFinished = new();
    private float _time;
    private int _index;

    public IReadOnlyList<string> Frames => _frames;

    public float FramesPerSecond { get; set; } = 10f;

    public bool Loop { get; set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public int FrameIndex => _index;

    public ActionList OnFinished => _onFinished;

    public SpriteAnimation SetFrames(params string[] spriteNames)
    {
        _frames.Clear();
        _frames.AddRange(spriteNames);
        ResetToBeginning();
        return this;
    }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Back to the first frame (shown at once).</summary>
    public void ResetToBeginning()
    {
        _time = 0f;
        _index = 0;
        Show();
    }

    protected override void Update()
    {
        if (!IsPlaying || _frames.Count == 0 || FramesPerSecond <= 0f) return;
        _time += Time.DeltaTime;
        var step = 1f / FramesPerSecond;
        while (_time >= step)
        {
            _time -= step;
            if (_index + 1 < _frames.Count)
            {
                _index++;
            }
            else if (Loop)
            {
                _index = 0;
            }
            else
            {
                IsPlaying = false;
                Show();
                _onFinished.Invoke($"Frame animation '{Name}' finish action");
                return;
            }
        }
        Show();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _frames = new List<string>(_frames);
        _onFinished = _onFinished.Copy();
    }

    private void Show()
    {
        if (_frames.Count == 0) return;
        var sprite = GetComponent<UISprite>();
        if (sprite is not null) sprite.SpriteName = _frames[_index];
    }
}
