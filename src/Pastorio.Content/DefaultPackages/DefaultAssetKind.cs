namespace Pastorio.Content.DefaultPackages;

/// <summary>What a placeholder package entry becomes.</summary>
public enum DefaultAssetKind
{
    /// <summary>A code-built object or screen template, listed by name.</summary>
    Template,

    /// <summary>A font without a file, matched to a font on the machine when drawn.</summary>
    Font,

    /// <summary>A short effect tone.</summary>
    Effect,

    /// <summary>A longer looping tone for music.</summary>
    Music,

    /// <summary>A quiet looping tone for an environment sound.</summary>
    Ambience,

    /// <summary>A texture generated when loaded.</summary>
    Texture,
}
