namespace Pastorio.Protocol;

/// <summary>Reply of GetExInfo: the request kinds that go over plain HTTP.</summary>
public class Response_GetExInfo : ResponseParam
{
    public List<ProtocolInfo>? HttpList;
}
