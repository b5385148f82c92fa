/*
 * Steps a headless engine by fixed times and checks what sprite frame animations and particle
 * effects show. The animation tests compare the renderer's current sprite with the list of frames;
 * the particle test counts polygons in the display list and calls of the Finished event. Results
 * depend on the exact step lengths, so a changed step needs its expected values worked out again.
 */
namespace Pastorio.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// camera object is created.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public AnimationTests() => new GameObject("Camera").AddComponent<Camera>();

    public void Dispose() => _host.Dispose();

    private static List<Sprite> Frames(int n)
    {
        var catalog = new PlaceholderCatalog();
        return Enumerable.Range(0, n).Select(i => catalog.GetSprite("Smoke_" + i)!).ToList();
    }

    [Fact]
    public void Frame_zero_shows_at_once_then_one_frame_every_tenth_of_a_second_round_and_round()
    {
        var go = new GameObject("mill");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteFrameAnimator>();
        var frames = Frames(3);

        animator.Play(frames);
        Assert.Same(frames[0], renderer.Sprite);

        var seen = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            // Steps of half a frame time show that a frame lasts two steps. After 0.05 s frame 0
            // is still up, 0.10 s brings frame 1, 0.20 s frame 2, and 0.30 s wraps to frame 0.
            _host.Step(0.05f);
            seen.Add(frames.IndexOf(renderer.Sprite!));
        }
        Assert.Equal([0, 1, 1, 2, 2, 0, 0, 1], seen);

        go.SetActive(false);
        go.SetActive(true);
        // Ten frame times from frame 0 end on 10 % 3 = 1. Had the animation gone on from frame 1,
        // where it was switched off, it would end on frame 2, so this shows the restart.
        _host.Run(10, 0.1f);
        Assert.Same(frames[1], renderer.Sprite);
    }

    [Fact]
    public void A_single_frame_stays()
    {
        var go = new GameObject("field");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteFrameAnimator>();
        var frames = Frames(1);
        animator.Play(frames);
        _host.Run(10, 0.1f);
        Assert.False(animator.IsPlaying);
        Assert.Same(frames[0], renderer.Sprite);
    }

    [Fact]
    public void A_particle_effect_sparkles_for_its_duration_then_stops_and_reports_it()
    {
        var effect = new GameObject("Effect_Growth").AddComponent<ParticleEffect>();
        effect.Duration = 0.5f;
        effect.Count = 8;
        var finished = 0;
        effect.Finished += _ => finished++;

        _host.Step(0.1f);
        var sparkles = Graphics.DisplayList!.Items.Count(i => i.Kind == DrawKind.Polygon);
        Assert.Equal(8, sparkles);

        // With the step above this makes 0.6 s, past the duration of 0.5 s.
        _host.Run(5, 0.1f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(1, finished);
        Assert.DoesNotContain(Graphics.DisplayList!.Items, i => i.Kind == DrawKind.Polygon);

        effect.Loop = true;
        var child = new GameObject("ring");
        child.Transform.SetParent(effect.Transform);
        var ring = child.AddComponent<ParticleEffect>();
        // With its own start switched off, the ring is expected to play only because playing the
        // parent effect reaches its children.
        ring.PlayOnEnable = false;
        effect.Play();
        Assert.True(ring.IsPlaying);
        // Two seconds are four durations, yet the count of finishes stays at 1: a looping effect
        // does not report its rounds.
        _host.Run(20, 0.1f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(1, finished);
    }
}
