namespace Pastorio.Protocol;

/// <summary>Reply of DelWallAll.</summary>
public class Response_DelWallAll : ResponseParam
{
}
