using System.Globalization;

namespace Pastorio.Modules;

/// <summary>Reads the boxed arguments of a phone call by position; a missing or other-typed one gives the default.</summary>
internal static class Args
{
    public static string Text(object?[] args, int index) => index < args.Length && args[index] is string s ? s : string.Empty;

    public static int Int(object?[] args, int index) => index < args.Length ? args[index] switch
    {
        int i => i,
        long l => (int)l,
        bool b => b ? 1 : 0,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    } : 0;

    public static long Long(object?[] args, int index) => index < args.Length ? args[index] switch
    {
        long l => l,
        int i => i,
        _ => 0,
    } : 0;

    public static bool Bool(object?[] args, int index) => index < args.Length && args[index] is true;
}
