using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// A placeholder particle effect: <see cref="Count"/> sparkles burst from the object, drift up and
/// fade over <see cref="Duration"/> seconds (scaled time × <see cref="SimulationSpeed"/>). A
/// non-looping effect stops by itself at the end of its duration and raises <see cref="Finished"/>.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private float _time;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public float SimulationSpeed { get; set; } = 1f;

    public int Count { get; set; } = 12;

    /// <summary>How far the sparkles spread, in world units.</summary>
    public float Radius { get; set; } = 0.6f;

    public float SparkleSize { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.FromBytes(255, 236, 120);

    /// <summary>Varies the pattern between effects.</summary>
    public int Seed { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current play.</summary>
    public float Time => _time;

    public event Action<ParticleEffect>? Finished;

    public override Rect Bounds
    {
        get
        {
            var p = Transform.Position;
            var r = Radius + SparkleSize;
            return Rect.FromCenter(new Vector2(p.X, p.Y + Radius * 0.5f), new Vector2(r * 2f, r * 3f));
        }
    }

    /// <summary>Starts from the beginning, with the effects on the children too unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        _time = 0f;
        IsPlaying = true;
        if (withChildren) ForChildren(static e => e.Play(withChildren: false));
    }

    public void Stop(bool withChildren = true)
    {
        IsPlaying = false;
        if (withChildren) ForChildren(static e => e.Stop(withChildren: false));
    }

    private void ForChildren(Action<ParticleEffect> action)
    {
        var found = new List<ParticleEffect>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var e in found)
        {
            if (e != this) action(e);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _time += Frame.Time.DeltaTime * SimulationSpeed;
        if (_time < Duration) return;
        if (Loop)
        {
            _time %= MathF.Max(Duration, 1e-3f);
            return;
        }
        IsPlaying = false;
        Finished?.Invoke(this);
    }

    protected override void Draw(IRenderBackend backend)
    {
        if (!IsPlaying || Duration <= 0f) return;
        var t = Math.Clamp(_time / Duration, 0f, 1f);
        var origin = Transform.Position;
        Span<Vector2> diamond = stackalloc Vector2[4];
        for (var i = 0; i < Count; i++)
        {
            // A fixed scatter per sparkle: direction, speed and a small delay.
            var h = Hash(i);
            var angle = (h & 0xFFFF) / 65536f * MathF.Tau;
            var speed = 0.5f + ((h >> 16) & 0xFF) / 512f;
            var local = Math.Clamp(t * 1.2f - ((h >> 24) & 0x3F) / 320f, 0f, 1f);
            var reach = Radius * speed * local;
            var centre = new Vector2(origin.X + MathF.Cos(angle) * reach, origin.Y + MathF.Sin(angle) * reach * 0.6f + Radius * local);
            var s = SparkleSize * (1f - 0.5f * local);
            diamond[0] = centre + new Vector2(0f, s);
            diamond[1] = centre + new Vector2(s * 0.6f, 0f);
            diamond[2] = centre + new Vector2(0f, -s);
            diamond[3] = centre + new Vector2(-s * 0.6f, 0f);
            backend.FillPolygon(diamond, Color.WithAlpha(Color.A * (1f - local)));
        }
    }

    private uint Hash(int i)
    {
        var h = (uint)(i * 374761393 + Seed * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }
}
