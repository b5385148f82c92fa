namespace Pastorio.Protocol;

/// <summary>Reply of GetADProgramChance.</summary>
public class Response_GetADProgramChance : ResponseParam
{
}
