using System.Collections.Concurrent;

namespace Pastorio.Data;

/// <summary>Reports oddities of table data files once each, so a large table does not flood the log.</summary>
internal static class TableLoadLog
{
    private static readonly ConcurrentDictionary<string, byte> Reported = new(StringComparer.Ordinal);

    public static void MissingMember(string className, string column)
    {
        if (Reported.TryAdd(className + "." + column, 0))
        {
            Log.Warning($"Table data: rows of '{className}' carry no member '{column}'; it keeps its default.");
        }
    }

    public static void Once(string key, string message)
    {
        if (Reported.TryAdd(key, 0))
        {
            Log.Warning(message);
        }
    }
}
