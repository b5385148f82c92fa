namespace Pastorio.Protocol;

/// <summary>Request of GetQuestList.</summary>
public class Request_GetQuestList() : RequestParam<Response_GetQuestList>(eProtocol.GetQuestList)
{
}
