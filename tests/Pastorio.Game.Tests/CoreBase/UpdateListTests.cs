/*
 * Tests the coroutine lists, the manager that runs them per frame and per second, and the
 * millisecond time stamp. Probe stands in for a routine and counts its steps, so a test can tell
 * how often a list has moved it. List tests call Exec by hand, while the manager test drives
 * frames through the game host, and there Init has to come before routines are added.
 */
using System.Collections;

namespace Pastorio.Game.Tests.CoreBase;

[Collection(EngineCollection.Name)]
public sealed class UpdateListTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Counts its steps; finishes after <paramref name="life"/> steps, or throws at step <paramref name="failAt"/>.</summary>
    private sealed class Probe(int life = int.MaxValue, int failAt = -1) : IEnumerator
    {
        public int Steps;

        public object? Current => null;

        public bool MoveNext()
        {
            // Counted before the throw, so a probe that fails at step 1 still reports one step.
            Steps++;
            if (Steps == failAt) throw new InvalidOperationException("touches a destroyed unit");
            return Steps < life;
        }

        public void Reset() { }
    }

    [Fact]
    public void A_pass_drops_finished_and_failing_routines_and_steps_the_rest()
    {
        var list = new CoroutineList();
        var finishing = new Probe(life: 1);
        var failing = new Probe(failAt: 1);
        var steady = new Probe();
        list.AddCoroutine(finishing);
        list.AddCoroutine(failing);
        list.AddCoroutine(steady);
        list.Exec();
        list.Exec();
        // With life 1 the first step returns 1 < 1, false, and the routine is dropped; the
        // throwing one is dropped too, without stopping the pass for the steady one behind it.
        Assert.Equal((1, 1, 2), (finishing.Steps, failing.Steps, steady.Steps));
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_routine_added_twice_is_stepped_twice_and_loses_one_entry_per_finishing_pass()
    {
        var list = new CoroutineList();
        var twice = new Probe(life: 4);
        list.AddCoroutine(twice);
        list.AddCoroutine(twice);
        list.Exec();
        Assert.Equal(2, twice.Steps);
        // This pass makes steps 3 and 4. Only step 4 returns false, so one of the two entries is
        // removed and the other stays.
        list.Exec();
        Assert.Equal(4, twice.Steps);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Frame_and_second_lists_run_from_init()
    {
        var manager = CoroutineManager.Instance!;
        var early = new Probe();
        // Added before Init, which empties the lists, so this routine is never stepped.
        manager.StartUpdateCoroutine(early);
        manager.Init();
        var perFrame = new Probe();
        var perSecond = new Probe();
        manager.StartUpdateCoroutine(perFrame);
        manager.StartUpdateSecondCoroutine(perSecond);

        // Init ran between frames, so the next frame is the first pass.
        _game.Host.Step(0.1f);
        Assert.Equal(1, perFrame.Steps);
        _game.Host.Run(8, 0.1f);
        Assert.Equal(9, perFrame.Steps);
        Assert.Equal(0, early.Steps);
        Assert.Equal(0, perSecond.Steps);
        // The tenth frame of 0.1 s completes one second, so the per-second list makes its first
        // pass here, after nine frames without one.
        _game.Host.Step(0.1f);
        Assert.Equal(1, perSecond.Steps);

        // Init again empties both lists and restarts both runners.
        manager.Init();
        _game.Host.Run(30, 0.1f);
        Assert.Equal(10, perFrame.Steps);
        Assert.Equal(1, perSecond.Steps);
    }

    [Fact]
    public void Time_stamps_cut_the_fraction_of_a_millisecond()
    {
        var clock = (ManualClock)_game.Host.Clock;
        // 19,995,000 ticks at 10,000 per millisecond are 1999.5 ms, which must be cut to 1999 and
        // not rounded to 2000.
        clock.Set(DateTimeOffset.UnixEpoch.AddTicks(19_995_000));
        Assert.Equal(1999, TimeHelper.GetTimeStamp());
    }
}
