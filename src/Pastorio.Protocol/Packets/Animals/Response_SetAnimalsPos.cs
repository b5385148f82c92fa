namespace Pastorio.Protocol;

/// <summary>Reply of SetAnimalsPos.</summary>
public class Response_SetAnimalsPos : ResponseParam
{
}
