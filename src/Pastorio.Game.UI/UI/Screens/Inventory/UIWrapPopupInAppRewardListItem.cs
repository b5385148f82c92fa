using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// One row of a reward list (the gift box's contents, the shop's in-app rewards): a reward face with its
/// goods and name, or a caution face with a line of text, over a background that marks the first, the
/// middle and the last rows.
/// </summary>
public class UIWrapPopupInAppRewardListItem : UIWrapItem
{
    public GameObject? _item;
    public GameObject? _caution;
    public Label? _name;
    public UIContentsBase.GoodsInfo _reward = new();
    public Label? _desc;
    public UISprite? _backGround;

    /// <summary>Draws row <paramref name="index"/> of rows 0 to <paramref name="maxIndex"/>; past the last row it hides.</summary>
    public void Set(GoodsBase? reward, string? name, int index, int maxIndex)
    {
        SetActive(GameObject, index <= maxIndex);
        if (index > maxIndex) return;
        if (_backGround is not null) _backGround.SpriteName = GetBackGroundName(index, maxIndex);
        if (reward is null)
        {
            SetActive(_item, false);
            SetActive(_caution, false);
            return;
        }
        eGoodsType kind = Utils.GetGoodsType(reward);
        if (kind == eGoodsType.None)
        {
            SetCaution(name);
            SetActive(_caution, true);
            SetActive(_item, false);
            return;
        }
        DrawOneGoods(_reward._sprite, _reward._label, reward, eIconType.White, true);
        _reward._grid?.Reposition();
        if (!string.IsNullOrEmpty(name))
        {
            if (_name is not null) _name.Text = name;
        }
        else DrawGoodsName(_name, reward);
        SetActive(_item, true);
        SetActive(_caution, false);
    }

    public void SetCaution(string? text)
    {
        if (_desc is not null) _desc.Text = text ?? string.Empty;
    }

    /// <summary>"common_base_1" first; odd rows 2 (4 when last), even rows 3 (5 when last).</summary>
    public static string GetBackGroundName(int index, int maxIndex)
    {
        if (index == 0) return "common_base_1";
        bool last = index == maxIndex;
        return index % 2 == 1 ? (last ? "common_base_4" : "common_base_2") : (last ? "common_base_5" : "common_base_3");
    }
}
