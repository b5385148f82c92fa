namespace Pastorio.Engine.Placeholders;

/// <summary>The small centred picture an icon without art shows in place of its name.</summary>
public enum SkinGlyph
{
    None,
    Coin,
    Gem,
    Heart,
    Star,
    Crown,
    Egg,
    Person,
    Ring,
    Scroll,
    Gift,
    House,
    Bag,
    Gear,
    Exit,
}
