using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// One row of the reward list: its background by its place (the first, the odd and even rows, the last
/// row odd or even) and, when the row has one, the reward's name, icon and amount.
/// </summary>
public class UIWrapPopupRewardListItem : UIWrapItem
{
    public Label? _name;
    public UIContentsBase.GoodsInfo? _reward;
    public UISprite? _backGround;

    public void Set(GoodsBase? goods, int index, int lastIndex)
    {
        GameObject.SetActive(index <= lastIndex);
        if (index > lastIndex) return;
        if (_backGround is not null) _backGround.SpriteName = GetBackGroundName(index, lastIndex);
        SetActive(_name?.GameObject, goods is not null);
        SetActive(_reward?._go, goods is not null);
        if (goods is null) return;
        DrawGoodsName(_name, goods);
        DrawOneGoods(_reward?._sprite, _reward?._label, goods, eIconType.White, true);
        _reward?._grid?.Reposition();
    }

    public static string GetBackGroundName(int index, int lastIndex)
    {
        if (index == 0) return "common_base_1";
        bool odd = index % 2 == 1;
        if (index == lastIndex) return odd ? "common_base_4" : "common_base_5";
        return odd ? "common_base_2" : "common_base_3";
    }
}
