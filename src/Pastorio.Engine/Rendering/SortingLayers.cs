namespace Pastorio.Engine.Rendering;

/// <summary>
/// The world's sorting layers, bottom to top. Within a layer, a higher sorting order draws later; on
/// equal order the larger z draws first (smaller z is nearer); then the object tree order.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Ground = 2;
    public const int Unit = 3;
    public const int PostEffect = 4;
    public const int SelectUnit = 5;

    private static readonly string[] _names = ["Background", "Default", "Ground", "Unit", "PostEffect", "SelectUnit"];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>The layer's place from the bottom; an unknown name is <see cref="Default"/> (with one log line).</summary>
    public static int ValueOf(string? name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        }
        Log.Warning($"Unknown sorting layer '{name}'; using Default.");
        return Default;
    }

    public static string NameOf(int value) => value >= 0 && value < _names.Length ? _names[value] : _names[Default];
}
