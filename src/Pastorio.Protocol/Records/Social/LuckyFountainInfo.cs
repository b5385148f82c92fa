namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetLuckyFountain, ThrowLuckyCoin, RewardGoddessGift and RewardGoddessGiftAll.</summary>
public class LuckyFountainInfo
{
    public int RemainResetSecond;
    public int TotalThrowCount;
    public int MyThrowCount;
    public int WinnerUserNo;
    public string? WinnerZibUID;
    public string? WinnerNickname;
    public int WinnerLv;
    public int TotalCoin;
    public int UseCoin;
}
