namespace Pastorio.Protocol;

/// <summary>A store module answer read by the in-app purchase bridge (declared, carried by nothing).</summary>
public class TStoreInAppInfo
{
    public string? txid;
    public string? receipt;
}
