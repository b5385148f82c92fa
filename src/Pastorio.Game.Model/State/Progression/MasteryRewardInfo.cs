namespace Pastorio.State.Progression;

/// <summary>The reward of a mastery level: whose mastery paid, the level reached and the goods paid.</summary>
public class MasteryRewardInfo
{
    public int _productNo;
    public int _masteryLv;
    public GoodsBase _reward = new();
}
