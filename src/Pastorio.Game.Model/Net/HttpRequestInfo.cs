namespace Pastorio.Net;

/// <summary>One queued call of the HTTP road.</summary>
public class HttpRequestInfo
{
    /// <summary>The full address, chosen when the call is queued.</summary>
    public string _url;

    /// <summary>The encrypted body: Base64 text of the AES-encrypted form body.</summary>
    public string _data;

    /// <summary>The reply handler; may be null.</summary>
    public Action<string>? _onReceive;

    /// <summary>Starts at 0; nothing raises it, so no call is ever sent twice.</summary>
    public int _requestCount;

    /// <summary>True: no busy popup while this call is in flight.</summary>
    public bool _exceptConnectPopup;

    /// <summary>The request kind, for log lines (never the address or the body).</summary>
    public eProtocol _protocol;

    public HttpRequestInfo(string url, string data, Action<string>? onReceive, bool exceptConnectPopup)
    {
        _url = url;
        _data = data;
        _onReceive = onReceive;
        _exceptConnectPopup = exceptConnectPopup;
        _requestCount = 0;
    }

    public HttpRequestInfo(string url, string data, Action<string>? onReceive, bool exceptConnectPopup, eProtocol protocol)
        : this(url, data, onReceive, exceptConnectPopup) => _protocol = protocol;
}
