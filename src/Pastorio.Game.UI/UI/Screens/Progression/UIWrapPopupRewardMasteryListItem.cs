using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the mastery reward list: the product's picture, its level and its reward, on the frame of its place in the list.</summary>
public class UIWrapPopupRewardMasteryListItem : UIWrapItem
{
    public Label? _name;
    public UISprite? _image;
    public UIContentsBase.GoodsInfo? _reward;
    public UISprite? _backGround;

    /// <summary>Shown for an index up to <paramref name="last"/>; without a reward only the frame.</summary>
    public void Set(MasteryRewardInfo? info, int index, int last)
    {
        GameObject.SetActive(index <= last);
        if (index > last) return;
        if (_backGround is not null) _backGround.SpriteName = GetBackground(index, last);
        SetActive(_image?.GameObject, info is not null);
        SetActive(_name?.GameObject, info is not null);
        SetActive(_reward?._go, info is not null);
        if (info is null) return;
        DrawObject(_image, info._productNo, 1f, 1, true);
        if (_name is not null) _name.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.MasteryLvUp, 1), info._masteryLv);
        DrawOneGoods(_reward?._sprite, _reward?._label, info._reward, eIconType.White, true);
        _reward?._grid?.Reposition();
    }

    /// <summary>"common_base_1" first; then for an even index "common_base_5" last, else "common_base_3"; for an odd one "common_base_4" last, else "common_base_2".</summary>
    public static string GetBackground(int index, int last)
    {
        if (index == 0) return "common_base_1";
        if (index % 2 == 0) return index == last ? "common_base_5" : "common_base_3";
        return index == last ? "common_base_4" : "common_base_2";
    }
}
