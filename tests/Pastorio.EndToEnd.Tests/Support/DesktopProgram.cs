/*
 * Starts the program's assembly from the test output folder through the dotnet host, and gathers
 * its exit code and output within a time limit.
 */
using System.Diagnostics;

namespace Pastorio.EndToEnd.Tests.Support;

/// <summary>Runs the built desktop program as its own process.</summary>
public static class DesktopProgram
{
    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "Pastorio.dll");

    /// <summary>Runs the program with the arguments; answers its exit code and everything it wrote.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        // Both streams are read while the program runs; otherwise a full pipe would block it and
        // the wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Child processes are ended too, so none outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {timeout}.");
        }
        // Standard error follows all of standard output, not in the order written.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
