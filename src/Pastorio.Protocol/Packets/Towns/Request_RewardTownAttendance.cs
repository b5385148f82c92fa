namespace Pastorio.Protocol;

/// <summary>Request of RewardTownAttendance.</summary>
public class Request_RewardTownAttendance() : RequestParam<Response_RewardTownAttendance>(eProtocol.RewardTownAttendance)
{
}
