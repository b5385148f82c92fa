using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>One reward of the surprise package: its name, and its first goods kind as icon and amount; no reward hides the row.</summary>
public class UIWrapPopupBuySurprisePackage : UIWrapItem
{
    public Label? _name;
    public UIContentsBase.GoodsInfo _goods = new();

    public void Set(GoodsBase? reward)
    {
        SetActive(GameObject, reward is not null);
        if (reward is null) return;
        DrawGoodsName(_name, reward);
        DrawOneGoods(_goods._sprite, _goods._label, reward, eIconType.White, true);
        _goods._grid?.Reposition();
    }
}
