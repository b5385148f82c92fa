namespace Pastorio.UI.Framework;

/// <summary>The notice of a collection reward.</summary>
public class UIPopupRewardCollectionData : UIPopupNonFunctionData
{
    public GoodsBase? _rewards;
}
