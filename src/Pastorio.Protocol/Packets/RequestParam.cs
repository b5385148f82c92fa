namespace Pastorio.Protocol;

/// <summary>
/// The base of every request record. Every public field of a request record, these four last, goes into
/// the form body under its own name.
/// </summary>
public class RequestParam
{
    /// <summary>Milliseconds since 1970-01-01 UTC when the call was queued.</summary>
    public long TimeStamp;

    /// <summary>The request signature: 32 lower-case hexadecimal digits.</summary>
    public string? TimeSignature;

    /// <summary>The request kind; chooses the address and goes into the body as the member name.</summary>
    public eProtocol Protocol;

    /// <summary>True: no busy popup while the call is in flight.</summary>
    public bool ExceptConnect;
}
