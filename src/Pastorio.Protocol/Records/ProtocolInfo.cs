namespace Pastorio.Protocol;

/// <summary>A request kind that goes over plain HTTP.</summary>
public class ProtocolInfo
{
    public string? ProtocolName;
}
