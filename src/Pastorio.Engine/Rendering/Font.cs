namespace Pastorio.Engine.Rendering;

/// <summary>
/// A font asset: a name and, when it came from a package, the TTF bytes. A font without bytes is
/// matched by name to a font on the machine (or the backend's default).
/// </summary>
public sealed class Font
{
    public Font(string name, byte[]? ttf = null)
    {
        Name = name ?? string.Empty;
        TrueTypeData = ttf;
    }

    /// <summary>The engine's default text face.</summary>
    public static Font Default { get; } = new("Default");

    public string Name { get; }

    public byte[]? TrueTypeData { get; }

    /// <summary>What a backend keeps for this font; owned by that backend.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => $"Font '{Name}'";
}
