namespace Pastorio.Protocol;

/// <summary>A special-quest chapter: its state, its reward and the seconds until the next chapter.</summary>
public class SpecialQuestChapterInfo
{
    public int QuestType;
    public int Chapter;
    public int ChapterComplete;
    public int IsRewarded;
    public int RemainSecond;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
    public int RewardObjectNo;
    public int RewardAmount;
    public int RemainNextChapterSecond;
}
