/*
 * Pairs a mission's counter with its maximum and keeps Complete apart from IsRewarded, so a
 * finished mission can still be unrewarded.
 */
namespace Pastorio.Protocol;

/// <summary>A rest-room mission's progress (common block).</summary>
public class RestRoomMissionInfo
{
    public int MissionNo;
    public int ActionCount;
    public int MaxActionCount;
    public int MissionType;
    public int Complete;
    public int IsRewarded;
    public string? Name;
    public int RewardObjectNo;
    public int RewardAmount;
}
