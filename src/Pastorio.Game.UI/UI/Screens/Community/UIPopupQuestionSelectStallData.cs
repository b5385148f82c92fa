namespace Pastorio.UI.Screens.Community;

/// <summary>The question before registering goods at the stall, with the price asked.</summary>
public class UIPopupQuestionSelectStallData : UIPopupQuestionData
{
    public GoodsBase? _price;
}
