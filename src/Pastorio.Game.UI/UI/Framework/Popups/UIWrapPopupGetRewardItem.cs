using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>One reward of the get-reward popup: its name, icon and amount.</summary>
public class UIWrapPopupGetRewardItem : UIWrapItem
{
    public Label? _name;
    public UISprite? _image;
    public Label? _amount;

    /// <summary>Shows the reward; no reward hides the item.</summary>
    public void Set(GoodsBase? goods)
    {
        GameObject.SetActive(goods is not null);
        if (goods is null) return;
        DrawGoodsName(_name, goods);
        DrawOneGoods(_image, _amount, goods, eIconType.White, true);
    }
}
