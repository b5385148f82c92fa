namespace Pastorio.Protocol;

/// <summary>Request of GetSpecialQuestList.</summary>
public class Request_GetSpecialQuestList() : RequestParam<Response_GetSpecialQuestList>(eProtocol.GetSpecialQuestList)
{
}
