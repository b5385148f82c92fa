namespace Pastorio.Protocol;

/// <summary>Request of InitMember.</summary>
public class Request_InitMember() : RequestParam<Response_InitMember>(eProtocol.InitMember)
{
}
