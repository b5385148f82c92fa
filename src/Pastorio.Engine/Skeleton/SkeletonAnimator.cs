using System.Numerics;

namespace Pastorio.Engine.Skeleton;

/// <summary>
/// The skeletal animation stand-in: it plays named animations of its <see cref="SkeletonData"/> on
/// tracks and draws a placeholder body. <see cref="SetAnimation"/> switches at once (no cross-fade)
/// and starts at time 0; <see cref="AddAnimation"/> queues an entry after the last one. Entries
/// raise start, complete (at the end of every pass; <see cref="TrackEntry.IsComplete"/> stays true)
/// and end (when taken off the track). The clock advances once per frame after pointer dispatch and
/// before the components' updates, scaled by <see cref="TimeScale"/>. Given <see cref="Pictures"/>, it
/// draws the picture named as the animation on track 0 (else the first) in place of the placeholder body.
/// </summary>
public sealed partial class SkeletonAnimator : Renderer, ISlotted
{
    private const int RetiredLimit = 8;

    private List<TrackEntry?> _tracks = new();
    // Track 0 and the number of tracks, kept beside the list: most animators play one track, and the
    // clock and the drawing reach it without going through the list.
    private TrackEntry? _first;
    private int _trackCount;
    private Queue<TrackEntry> _retired = new(RetiredLimit);
    private bool _sparesMade;
    private SkeletonData? _data;
    private string _skin = "default";
    private bool _initialized;
    private IReadOnlyList<Sprite>? _pictureList;
    private string? _pictureAnimation;
    private Sprite? _picture;
    private IReadOnlyList<Sprite>? _pictures;
    private float _pictureHop;
    private Rect _bounds;
    private bool _boundsValid;
    private int _boundsTransformVersion;
    private int _boundsVersion;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            BoundsChanged();
            _initialized = false;
            Initialize(overwrite: true);
        }
    }

    public float TimeScale { get; set; } = 1f;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Pictures of the body by animation name, drawn at the object's origin by their pivots; none draws the placeholder body.</summary>
    public IReadOnlyList<Sprite>? Pictures
    {
        get => _pictures;
        set
        {
            _pictures = value;
            BoundsChanged();
        }
    }

    /// <summary>How high a picture hops once per animation pass, as a share of its height (0: it stands still).</summary>
    public float PictureHop
    {
        get => _pictureHop;
        set
        {
            _pictureHop = value;
            BoundsChanged();
        }
    }

    public string Skin => _skin;

    /// <summary>The animation on track 0, or none.</summary>
    public string? AnimationName => GetCurrent(0)?.Animation.Name;

    public event Action<TrackEntry>? AnimationStart;

    public event Action<TrackEntry>? AnimationComplete;

    public event Action<TrackEntry>? AnimationEnd;

    public override Rect Bounds
    {
        get
        {
            // Kept from the last question while neither the transform nor what the bounds are made of changed.
            var transformVersion = Transform.Version;
            if (_boundsValid && _boundsTransformVersion == transformVersion && _boundsVersion == BoundsVersion) return _bounds;
            _bounds = WorkOutBounds();
            (_boundsValid, _boundsTransformVersion, _boundsVersion) = (true, transformVersion, BoundsVersion);
            return _bounds;
        }
    }

    private Rect WorkOutBounds()
    {
        var local = _data?.Bounds ?? new Rect(-0.5f, 0f, 1f, 1f);
        if (PictureFor(AnimationName) is { } picture)
        {
            var p = picture.LocalBounds;
            local = new Rect(p.X, p.Y, p.Width, p.Height * (1f + PictureHop));
        }
        var m = WorldMatrix2D();
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Sets up the tracks; without <paramref name="overwrite"/> an animator already set up is left as it is.</summary>
    public void Initialize(bool overwrite)
    {
        if (_initialized && !overwrite) return;
        _initialized = true;
        ClearTracks();
    }

    public bool HasAnimation(string? name) => _data?.FindAnimation(name) is not null;

    /// <summary>Switches skin; answers false (and keeps the skin) when the data has no such skin.</summary>
    public bool SetSkin(string name)
    {
        if (_data is null || !_data.HasSkin(name)) return false;
        _skin = name;
        return true;
    }

    public TrackEntry? GetCurrent(int track) => track == 0 ? _first : track > 0 && track < _trackCount ? _tracks[track] : null;

    /// <summary>Plays <paramref name="name"/> on a track from time 0 in place of whatever played there; none (logged) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name);
        if (animation is null || track < 0) return null;
        Initialize(overwrite: false);
        var entry = NewEntry(track, animation, loop, 0f);
        var old = GetCurrent(track);
        Put(track, entry);
        if (old is not null) EndChain(old);
        BeginEntry(entry);
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the last entry of the track; it starts when that entry has
    /// played <paramref name="delay"/> seconds, where a delay of zero or less counts from that entry's
    /// duration. On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var animation = Find(name);
        if (animation is null || track < 0) return null;
        Initialize(overwrite: false);
        var last = GetCurrent(track);
        if (last is null)
        {
            var first = NewEntry(track, animation, loop, MathF.Max(0f, delay));
            Put(track, first);
            if (first.Delay <= 0f) BeginEntry(first);
            return first;
        }
        while (last.Next is not null) last = last.Next;
        var entry = NewEntry(track, animation, loop, delay <= 0f ? MathF.Max(0f, last.Animation.Duration + delay) : delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var old = GetCurrent(track);
        if (old is null) return;
        SetTrack(track, null);
        BoundsChanged();
        EndChain(old);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _trackCount; i++) ClearTrack(i);
    }

    /// <summary>A bone's position in skeleton space, or none.</summary>
    public Vector2? FindBone(string name) => _data?.FindBone(name);

    /// <summary>A bone's position in the world (through the object's transform), or none.</summary>
    public Vector3? BoneWorldPosition(string name) =>
        FindBone(name) is { } p ? Transform.TransformPoint(new Vector3(p, 0f)) : null;

    /// <summary>Moves every track on by <paramref name="dt"/> seconds (before <see cref="TimeScale"/>).</summary>
    public void Advance(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _trackCount; i++)
        {
            var entry = i == 0 ? _first : _tracks[i];
            if (entry is not null) AdvanceTrack(i, entry, dt * TimeScale);
        }
    }

    /// <summary>This animator's place in its host's skeleton clock while it is listed there, else -1.</summary>
    int ISlotted.Slot { get; set; } = -1;

    protected override void OnEnable() => SkeletonClock.Of(GameObject.Host).Add(this);

    protected override void OnDisable() => SkeletonClock.Of(GameObject.Host).Remove(this);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        ((ISlotted)this).Slot = -1;
        // The copy starts with empty tracks of its own.
        _tracks = new List<TrackEntry?>();
        _first = null;
        _trackCount = 0;
        _retired = new Queue<TrackEntry>(RetiredLimit);
        _sparesMade = false;
        _initialized = false;
        _boundsValid = false;
    }

    /// <summary>The picture named <paramref name="animation"/>, else the first picture; none without pictures. The last answer is kept.</summary>
    public Sprite? PictureFor(string? animation)
    {
        var pictures = Pictures;
        if (pictures is null || pictures.Count == 0) return null;
        if (ReferenceEquals(pictures, _pictureList) && ReferenceEquals(animation, _pictureAnimation) && _picture is not null) return _picture;
        var found = pictures[0];
        for (var i = 0; i < pictures.Count; i++)
        {
            if (string.Equals(pictures[i].Name, animation, StringComparison.Ordinal))
            {
                found = pictures[i];
                break;
            }
        }
        (_pictureList, _pictureAnimation, _picture) = (pictures, animation, found);
        return found;
    }

    private SkeletonAnimation? Find(string name)
    {
        var animation = _data?.FindAnimation(name);
        if (animation is null) Log.Warning($"Skeleton '{_data?.Name ?? "(none)"}' on '{Name}' has no animation '{name}'.");
        return animation;
    }

    /// <summary>
    /// A fresh entry: one that ended without handlers at least two frames ago when there is one (so an
    /// entry just replaced still reads as ended this frame and the next), else a new one.
    /// </summary>
    private TrackEntry NewEntry(int track, SkeletonAnimation animation, bool loop, float delay)
    {
        if (_retired.TryPeek(out var old) && old.EndedFrame < CurrentFrame - 1 && !old.HasHandlers)
        {
            _retired.Dequeue();
            old.Reuse(track, animation, loop, delay);
            return old;
        }
        if (!_sparesMade)
        {
            // The first entry comes with two spares, so that the switches that follow find one to reuse.
            _sparesMade = true;
            for (var i = 0; i < 2; i++) _retired.Enqueue(new TrackEntry(track, animation, loop, delay) { IsEnded = true, EndedFrame = int.MinValue });
        }
        return new TrackEntry(track, animation, loop, delay);
    }

    private static int CurrentFrame => EngineHost.Current?.FrameClock.FrameCount ?? 0;

    /// <summary>Keeps an ended entry for reuse, unless someone listens to it.</summary>
    private void Retire(TrackEntry entry)
    {
        if (entry.HasHandlers) return;
        entry.EndedFrame = CurrentFrame;
        if (_retired.Count >= RetiredLimit) _retired.Dequeue();
        _retired.Enqueue(entry);
    }

    private void SetTrack(int track, TrackEntry? entry)
    {
        _tracks[track] = entry;
        if (track == 0) _first = entry;
    }

    private void Put(int track, TrackEntry entry)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        _trackCount = _tracks.Count;
        SetTrack(track, entry);
        // The animation named on track 0 picks the picture, so the bounds, even before the entry starts.
        BoundsChanged();
    }
}
