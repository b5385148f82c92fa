/*
 * Binds the generic enum comparer to eHudType, with one shared instance.
 */
namespace Pastorio.World.EnumComparer;

public sealed class HudComparer : EnumValueComparer<eHudType>
{
    public static readonly HudComparer Default = new();
}
