namespace Pastorio.Net;

/// <summary>Equality and hash of request kinds by their integer value, without boxing.</summary>
public sealed class ProtocolComparer : IEqualityComparer<eProtocol>
{
    public static readonly ProtocolComparer Default = new();

    public bool Equals(eProtocol x, eProtocol y) => x == y;

    public int GetHashCode(eProtocol obj) => (int)obj;
}
