/*
 * Drives UITimer and UIPress, the tickers behind countdown screens and held buttons, by running
 * frames of a chosen length on a test host. Small recording targets note what each ticker hands
 * them and can run a callback in the middle of a tick. The timer passes on whole seconds and keeps
 * the fraction, while the press ticker passes on the time gathered over about a tenth of a second.
 * Time gathered by one frame is served on a later frame, so the frame counts here include one more
 * than the sum suggests.
 */
namespace Pastorio.Game.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class TimerTests : IDisposable
{
    private readonly ScreensGame _game = new();
    /// <summary>
    /// Stands in for the monotonic clock the timer reads around a pause. It starts well above zero
    /// so that a test can also move it back.
    /// </summary>
    private double _monotonic = 1000.0;

    public TimerTests() => _game.Use(() => UITimer.MonotonicSeconds, () => _monotonic);

    public void Dispose() => _game.Dispose();

    private sealed class Target(Action<int>? onUpdate = null) : ITimer
    {
        public List<int> Seconds { get; } = [];

        public void OnUpdate(int second)
        {
            Seconds.Add(second);
            onUpdate?.Invoke(second);
        }
    }

    [Theory]
    [InlineData(0.4f, 10, new[] { 1, 1, 1 })]        // ticks on frames 4, 6 and 9: the 0.2 above each second is carried
    [InlineData(0.7f, 6, new[] { 1, 1, 1 })]         // 1.4 -> 1 (0.4 kept), 1.1 -> 1, 0.1 + 1.4 -> 1
    [InlineData(2.5f, 4, new[] { 2, 3, 2 })]         // single long frames keep their whole seconds
    [InlineData(1f / 60f, 61, new[] { 1 })]
    public void Ticks_pass_whole_seconds_and_carry_the_fraction(float frame, int frames, int[] expected)
    {
        // The expected values hold one entry per call, not per second. Ten frames of 0.4 gather
        // 4.0 seconds but give three ticks, since what the last frames gathered is still waiting.
        // With frames of 1/60, sixty make up the second and the sixty-first delivers it.
        var target = new Target();
        UITimer.Instance.AddTimer(target);
        _game.Host.Run(frames, frame);
        Assert.Equal(expected, target.Seconds);
    }

    [Fact]
    public void A_long_run_of_uneven_frames_does_not_drift()
    {
        var target = new Target();
        UITimer.Instance.AddTimer(target);
        _game.Host.Run(600, 0.4f); // 240 seconds
        // The lower bound leaves room for a last second still being gathered and for float
        // rounding of 0.4. Dropping the fraction at each tick would lose far more: a tick every
        // 1.2 seconds makes about 200.
        Assert.InRange(target.Seconds.Sum(), 238, 240);
    }

    [Theory]
    [InlineData(1, 100.5, 6, new[] { 101 })] // a pause is made up in one step: 1.2 seconds of frames after the first 0.1
    [InlineData(0, -50.0, 7, new[] { 1 })]   // a clock that moves back during a pause adds nothing
    public void A_pause_counts_what_the_monotonic_clock_moved_forward_in_one_step(int framesBefore, double paused, int framesAfter, int[] seconds)
    {
        var target = new Target();
        UITimer.Instance.AddTimer(target);
        _game.Host.Run(framesBefore, 0.1f);
        _game.Host.SetPaused(true);
        // The clock has to move between the two calls, because the timer adds the difference
        // between its readings at pause and at resume. In the first case the frames gather just
        // over 1 second, and 100.5 more makes a whole part of 101, delivered in a single call.
        _monotonic += paused;
        _game.Host.SetPaused(false);
        _game.Host.Run(framesAfter, 0.2f);
        Assert.Equal(seconds, target.Seconds);
    }

    [Fact]
    public void Targets_added_or_removed_during_a_tick_change_the_next_tick_only()
    {
        var late = new Target();
        var removed = new Target();
        // The callback edits the list while the timer is walking it. The removed target still gets
        // the current tick and the late one waits for the next, giving 1, 1, 0 and then 2, 1, 1.
        var first = new Target(_ =>
        {
            UITimer.Instance.AddTimer(late);
            UITimer.Instance.Remove(removed);
        });
        UITimer.Instance.AddTimer(first);
        UITimer.Instance.AddTimer(removed);
        UITimer.Instance.AddTimer(first); // registered once
        // Ten frames of 0.1 gather the second and the eleventh serves it; ten more frames bring
        // the second tick.
        _game.Host.Run(11, 0.1f);
        Assert.Equal((1, 1, 0), (first.Seconds.Count, removed.Seconds.Count, late.Seconds.Count));
        _game.Host.Run(10, 0.1f);
        Assert.Equal((2, 1, 1), (first.Seconds.Count, removed.Seconds.Count, late.Seconds.Count));
    }

    [Fact]
    public void A_throwing_target_is_logged_with_its_stack_called_once_and_dropped()
    {
        var lines = new List<string>();
        // Keeps error lines only, so the single line asserted below cannot be confused with
        // ordinary logging.
        void Capture(LogLevel level, string line) { if (level == LogLevel.Error) lines.Add(line); }
        Log.MessageLogged += Capture;
        try
        {
            int calls = 0;
            var bad = new Target(_ => { calls++; throw new InvalidOperationException("broken countdown"); });
            var good = new Target();
            // The throwing target is registered ahead of the good one, so the good one's three
            // ticks prove that the exception neither ends the current tick nor stops later ones.
            UITimer.Instance.AddTimer(bad);
            UITimer.Instance.AddTimer(good);
            _game.Host.Run(40, 0.1f);
            Assert.Equal(1, calls);
            Assert.Equal(3, good.Seconds.Count);
            Assert.False(UITimer.Instance.Contains(bad));
            string line = Assert.Single(lines);
            Assert.Contains("broken countdown", line, StringComparison.Ordinal);
            // The throwing lambda is declared in this test, so the test's name turns up in the
            // line only if the stack trace was logged along with the message.
            Assert.Contains(nameof(A_throwing_target_is_logged_with_its_stack_called_once_and_dropped), line, StringComparison.Ordinal);
        }
        finally
        {
            // The event is static; a handler left on it would go on collecting lines from later
            // tests.
            Log.MessageLogged -= Capture;
        }
    }

    private sealed class CountdownScreen : UIBase, ITimer, IPress
    {
        public int Ticks { get; private set; }

        public int Presses { get; private set; }

        public void OnUpdate(int second) => Ticks++;

        public void OnPress(float delta) => Presses++;
    }

    [Fact]
    public void A_destroyed_screen_is_dropped_without_being_called()
    {
        var screen = new GameObject("screen").AddComponent<CountdownScreen>();
        UITimer.Instance.AddTimer(screen);
        UIPress.Instance.Add(screen);
        EngineObject.Destroy(screen.GameObject);
        // Twelve frames of 0.1 are enough for one timer tick and several press ticks, so the zero
        // counts mean the destroyed screen was skipped. The two Contains checks then show that it
        // was also taken off the lists.
        _game.Host.Run(12, 0.1f);
        Assert.Equal((0, 0), (screen.Ticks, screen.Presses));
        Assert.False(UITimer.Instance.Contains(screen));
        Assert.False(UIPress.Instance.Contains(screen));
    }

    [Fact]
    public void Closing_a_screen_takes_it_off_both_tickers()
    {
        var screen = new GameObject("screen").AddComponent<CountdownScreen>();
        UITimer.Instance.AddTimer(screen);
        UIPress.Instance.Add(screen);
        // No frame runs after this call, so the removal has to happen inside DestroyUI and not on
        // the next tick.
        screen.DestroyUI();
        Assert.False(UITimer.Instance.Contains(screen));
        Assert.False(UIPress.Instance.Contains(screen));
    }

    private sealed class Presser(Action? onPress = null) : IPress
    {
        public List<float> Deltas { get; } = [];

        public void OnPress(float delta)
        {
            Deltas.Add(delta);
            onPress?.Invoke();
        }
    }

    [Fact]
    public void The_press_ticker_walks_a_copy_every_tenth_of_a_second()
    {
        var second = new Presser();
        var added = new Presser();
        // As with the timer, the first presser changes the list during the walk: the second is
        // still called this time, and the added one only from the next walk.
        var first = new Presser(() =>
        {
            UIPress.Instance.Remove(second);
            UIPress.Instance.Add(added);
        });
        UIPress.Instance.Add(first);
        UIPress.Instance.Add(second);
        _game.Host.Run(3, 0.05f); // 0.1 s gathered after two frames, served on the third
        Assert.Equal((1, 1, 0), (first.Deltas.Count, second.Deltas.Count, added.Deltas.Count));
        // The delta passed is the gathered 0.1, not the 0.05 of a single frame.
        Assert.Equal(0.1f, first.Deltas[0], 3);
        _game.Host.Run(2, 0.05f);
        Assert.Equal((2, 1, 1), (first.Deltas.Count, second.Deltas.Count, added.Deltas.Count));
    }
}
