namespace Pastorio.Protocol;

/// <summary>Reply of UseCustomPackage.</summary>
public class Response_UseCustomPackage : ResponseParam
{
}
