namespace Pastorio.State;

/// <summary>The goods shown above a unit after it produced; unset amounts stay 0 and the text empty.</summary>
public class HudGoodsResult
{
    public int _cash;
    public int _gold;
    public int _gold_buff;
    public int _love;
    public int _coin;
    public int _crown;
    public int _egg;
    public int _egg_buff;
    public int _exp;
    public int _exp_buff;

    /// <summary>1 when mastery points were gained.</summary>
    public int _mastery;
    public int _townScore;
    public int _productNo;
    public int _amount;

    /// <summary>A ready text shown instead of amounts.</summary>
    public string _string = string.Empty;

    /// <summary>Love given by a friend.</summary>
    public int _friendLove;
}
