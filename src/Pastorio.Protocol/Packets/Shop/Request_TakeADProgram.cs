namespace Pastorio.Protocol;

/// <summary>Request of TakeADProgram.</summary>
public class Request_TakeADProgram() : RequestParam<Response_TakeADProgram>(eProtocol.TakeADProgram)
{
}
