namespace Pastorio.Protocol;

/// <summary>Reply record of the failure log (declared, never read).</summary>
public class Response_FailLog : ResponseParam
{
}
