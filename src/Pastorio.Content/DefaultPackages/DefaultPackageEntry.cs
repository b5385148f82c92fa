namespace Pastorio.Content.DefaultPackages;

/// <summary>One asset of a placeholder package: a template, a font known by name, a sound clip or a placeholder texture.</summary>
public readonly record struct DefaultPackageEntry(string Package, DefaultAssetKind Kind, string Asset)
{
    /// <summary>An entry whose kind is given by its name ("Template", "Font", "Effect", "Music", "Ambience", "Texture").</summary>
    public static DefaultPackageEntry Of((string Package, string Kind, string Asset) entry) =>
        new(entry.Package, Enum.Parse<DefaultAssetKind>(entry.Kind, ignoreCase: true), entry.Asset);
}
