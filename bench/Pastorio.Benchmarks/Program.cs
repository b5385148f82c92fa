using BenchmarkDotNet.Running;

namespace Pastorio.Benchmarks;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher, or "farm-loop UNITS FRAMES" (the farm field of
    /// <see cref="FarmFrameBenchmarks"/> stepped in a plain loop) or "table-loop ROUNDS FACTOR" (every
    /// sample table, its rows repeated FACTOR times, loaded from the package again and again) or "compose-loop UNITS FRAMES"
    /// (<see cref="FrameCompositorBenchmarks"/>' frame, its bubbles bobbing, composed again and again), for a profiler to attach to.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "farm-loop")
        {
            FarmFrameBenchmarks.Loop(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1500,
                args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3000);
            return;
        }
        if (args.Length > 0 && args[0] == "table-loop")
        {
            TableLoadBenchmarks.Loop(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
                args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
            return;
        }
        if (args.Length > 0 && args[0] == "compose-loop")
        {
            FrameCompositorBenchmarks.Loop(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000,
                args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 2000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
