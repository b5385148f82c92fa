namespace Pastorio.Protocol;

/// <summary>Carried by the replies of TakeSeasonPass and RewardSeasonPassStep.</summary>
public class SeasonPassStampInfo
{
    public int StampNo;
    public string? GetDate;
}
