/*
 * Hooks the static log event from construction until Dispose, so hold it in a using.
 */
namespace Pastorio.Engine.Tests.Assets;

/// <summary>Collects the warnings and errors logged while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _handler;

    public LogCapture()
    {
        _handler = (level, line) =>
        {
            if (level >= LogLevel.Warning)
            {
                // The list serves as its own lock, in case messages arrive from several threads.
                lock (Lines) Lines.Add(line);
            }
        };
        Log.MessageLogged += _handler;
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.MessageLogged -= _handler;
}
