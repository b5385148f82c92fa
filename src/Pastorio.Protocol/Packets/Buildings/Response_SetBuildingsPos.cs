namespace Pastorio.Protocol;

/// <summary>Reply of SetBuildingsPos.</summary>
public class Response_SetBuildingsPos : ResponseParam
{
}
