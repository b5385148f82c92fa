namespace Pastorio.Protocol;

/// <summary>Request of GetDailyBonus.</summary>
public class Request_GetDailyBonus() : RequestParam<Response_GetDailyBonus>(eProtocol.GetDailyBonus)
{
}
