namespace Pastorio.Protocol;

/// <summary>Request of GetAchievementList.</summary>
public class Request_GetAchievementList() : RequestParam<Response_GetAchievementList>(eProtocol.GetAchievementList)
{
}
