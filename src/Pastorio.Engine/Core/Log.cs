namespace Pastorio.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's console. Every line also goes to <see cref="MessageLogged"/>, so tests and the
/// debug overlay can read what was logged. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lowest level written to the console; lines below it still reach the event.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error: the context, the exception's type and message, and its stack.</summary>
    public static void Exception(Exception ex, string context)
    {
        ArgumentNullException.ThrowIfNull(ex);
        Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    public static void Write(LogLevel level, string message)
    {
        if (ConsoleEnabled && level >= ConsoleLevel)
        {
            lock (_gate)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine(level switch
                {
                    LogLevel.Warning => "[warn] " + message,
                    LogLevel.Error => "[error] " + message,
                    _ => message,
                });
            }
        }
        MessageLogged?.Invoke(level, message);
    }
}
