/*
 * Fills a headless host with Ticker behaviours and times one step of 1/60 s. Setup runs ten frames
 * first, so starting the behaviours, their routines and their timed calls is not measured. Each
 * later frame then runs Update and resumes the routine once per behaviour.
 */
using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>One engine frame with many live behaviours, each with a per-frame routine and a pending timed call.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private EngineHost _host = null!;

    [Params(1000)]
    public int Behaviours { get; set; }

    private sealed class Ticker : Behaviour
    {
        public int Frames;
        public int Ticks;

        protected override void Start()
        {
            StartRoutine(EveryFrame());
            // A million seconds is 60 million steps away, so the call stays pending and its
            // waiting cost is part of each frame.
            Invoke(Later, 1_000_000f);
        }

        protected override void Update() => Frames++;

        private void Later() => Ticks++;

        private IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        for (var i = 0; i < Behaviours; i++) new GameObject("unit" + i).AddComponent<Ticker>();
        _host.Run(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
