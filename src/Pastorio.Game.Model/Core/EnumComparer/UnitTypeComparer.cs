/*
 * Shares one stateless comparer for eUnitType keys, with equality and hashing inherited.
 */
namespace Pastorio.Core.EnumComparer;

public sealed class UnitTypeComparer : EnumValueComparer<eUnitType>
{
    public static readonly UnitTypeComparer Default = new();
}
