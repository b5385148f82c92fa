namespace Pastorio.Engine.Assets;

/// <summary>What a package entry holds; the manifest names it in lower case ("text", "spritesheet" …).</summary>
public enum AssetKind
{
    Text,
    Texture,
    SpriteSheet,
    Font,
    Audio,
    Template,
    Skeleton,
}
