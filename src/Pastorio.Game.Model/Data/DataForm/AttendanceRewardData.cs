/*
 * Holds the reward for one day of one attendance programme. Day alone does not identify a row,
 * since programmes can share day numbers; AttendanceType tells them apart. The static map pairs
 * the eight column names with their properties.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The reward of one day of one attendance programme.</summary>
public sealed class AttendanceRewardData : BaseDataForm, IRowRecord<AttendanceRewardData>
{
    public static RowMap<AttendanceRewardData> RowMap { get; } = new RowMap<AttendanceRewardData>("DataForm.AttendanceRewardData")
        .Int(nameof(Day), r => r.Day, (r, v) => r.Day = v)
        .Int(nameof(AttendanceType), r => r.AttendanceType, (r, v) => r.AttendanceType = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(ObjectNo), r => r.ObjectNo, (r, v) => r.ObjectNo = v)
        .Int(nameof(Amount), r => r.Amount, (r, v) => r.Amount = v);

    public int Day { get; set; }
    public int AttendanceType { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    /// <summary>
    /// This table calls its object columns ObjectNo and Amount, without the Reward prefix used by
    /// BaseRewardDataForm, so the row declares and maps its own reward properties instead of
    /// inheriting them.
    /// </summary>
    public int ObjectNo { get; set; }
    public int Amount { get; set; }
}
