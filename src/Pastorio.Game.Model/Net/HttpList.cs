namespace Pastorio.Net;

/// <summary>
/// The request kinds that the server lets go over plain HTTP, from the reply to GetExInfo. The credential
/// and purchase kinds never go over plain HTTP, whatever the list says.
/// </summary>
public class HttpList
{
    private static readonly HashSet<string> AlwaysSecure = new(StringComparer.Ordinal)
    {
        nameof(eProtocol.Zib2LoginMember),
        nameof(eProtocol.Simul2LoginMember),
        nameof(eProtocol.ZibGuestBind),
        nameof(eProtocol.ReceiptInAppVerify),
        nameof(eProtocol.GetOfferwallAccount),
        nameof(eProtocol.SetOfferwallAccount),
        nameof(eProtocol.ZibGuestDelete),
    };

    public List<ProtocolInfo> _list = [];

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list with the given entries in their order; null is ignored.</summary>
    public void Update(List<ProtocolInfo>? list)
    {
        if (list == null) return;
        _list.Clear();
        _list.AddRange(list);
    }

    /// <summary>True when an entry names the kind exactly and the kind may go over plain HTTP.</summary>
    public bool IsHttp(string name)
    {
        if (AlwaysSecure.Contains(name)) return false;
        for (int i = 0; i < _list.Count; i++)
            if (string.Equals(_list[i].ProtocolName, name, StringComparison.Ordinal)) return true;
        return false;
    }
}
