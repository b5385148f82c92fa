namespace Pastorio.Protocol;

/// <summary>Reply of SetBlockUser.</summary>
public class Response_SetBlockUser : ResponseParam
{
    public BlockInfo? BlockInfo;
}
