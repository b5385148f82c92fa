/*
 * Shares one stateless comparer for eProtocol keys, with equality and hashing inherited.
 */
namespace Pastorio.Core.EnumComparer;

public sealed class ProtocolComparer : EnumValueComparer<eProtocol>
{
    public static readonly ProtocolComparer Default = new();
}
