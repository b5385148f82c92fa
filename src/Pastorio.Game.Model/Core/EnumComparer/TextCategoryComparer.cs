/*
 * Shares one stateless comparer for eTextCategory keys, with equality and hashing inherited.
 */
namespace Pastorio.Core.EnumComparer;

public sealed class TextCategoryComparer : EnumValueComparer<eTextCategory>
{
    public static readonly TextCategoryComparer Default = new();
}
