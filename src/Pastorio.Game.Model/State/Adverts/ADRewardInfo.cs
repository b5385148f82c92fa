namespace Pastorio.State.Adverts;

/// <summary>The record of one advert play: the requester's number (an advert-chance kind or a programme) and its outcome.</summary>
public sealed class ADRewardInfo
{
    public int _rewardNo;
    public eResult _result;

    /// <summary>The outcome of one play.</summary>
    public enum eResult
    {
        None = 0,
        Success = 1,
        Close = 2,
        FailToLoad = 3,
        FailToShow = 4,
    }
}
