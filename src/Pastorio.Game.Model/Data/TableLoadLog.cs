using System.Collections.Concurrent;

namespace Pastorio.Data;

/// <summary>
/// Reports oddities of table data files once each, so a large table, or a broken one that is asked for again
/// and again, does not flood the log. It remembers a bounded number of reports and starts afresh beyond that.
/// </summary>
internal static class TableLoadLog
{
    private const int MaxRemembered = 4096;

    private static readonly ConcurrentDictionary<string, byte> Reported = new(StringComparer.Ordinal);

    public static void MissingMember(string className, string column) =>
        Once(className + "." + column, $"Table data: rows of '{className}' carry no member '{column}'; it keeps its default.");

    public static void Once(string key, string message)
    {
        if (Reported.Count >= MaxRemembered)
        {
            Reported.Clear();
        }

        if (Reported.TryAdd(key, 0))
        {
            Log.Warning(message);
        }
    }
}
