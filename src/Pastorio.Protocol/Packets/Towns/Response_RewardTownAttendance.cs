/*
 * Returns one attendance reward record along with the member, town and resident records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardTownAttendance.</summary>
public class Response_RewardTownAttendance : ResponseParam
{
    public TownAttendanceRewardInfo? RewardInfo;
    public MemberData? MemberData;
    public TownInfo? TownInfo;
    public List<TownResidentInfo>? ResidentInfo;
}
