namespace Pastorio.UI.Screens.Progression;

/// <summary>The notice of a collection reward.</summary>
public class UIPopupRewardCollectionData : UIPopupNonFunctionData
{
    public GoodsBase? _rewards;
}
