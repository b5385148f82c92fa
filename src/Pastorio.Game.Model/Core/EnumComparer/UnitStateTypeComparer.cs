/*
 * Shares one stateless comparer for eUnitStateType keys, with equality and hashing inherited.
 */
namespace Pastorio.Core.EnumComparer;

public sealed class UnitStateTypeComparer : EnumValueComparer<eUnitStateType>
{
    public static readonly UnitStateTypeComparer Default = new();
}
