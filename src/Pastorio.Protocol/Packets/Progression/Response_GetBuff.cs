namespace Pastorio.Protocol;

/// <summary>Reply of GetBuff.</summary>
public class Response_GetBuff : ResponseParam
{
    public List<BuffInfo>? MemberBuff;
}
