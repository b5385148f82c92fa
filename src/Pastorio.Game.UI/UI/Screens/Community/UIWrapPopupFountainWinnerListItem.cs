using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>One past winner of the fountain: row number, avatar, masked name (drawn as typed), date and the gold won, on a background by position.</summary>
public class UIWrapPopupFountainWinnerListItem : UIWrapItem
{
    public UIWrapPopupFountainWinnerListItem_Contents? _contents;

    /// <summary>The row's widgets.</summary>
    public class UIWrapPopupFountainWinnerListItem_Contents
    {
        public GameObject? _go;
        public Label? _rowNum;
        public UILumoAvatar? _avatar;
        public Label? _name;
        public Label? _date;
        public UIContentsBase.GoodsInfo? _reward;
        public UISprite? _background;
    }

    /// <summary>The background of row i of a list whose last index is m: the first row's own, then alternating, the last row closing the list.</summary>
    public static string GetBackgroundName(int index, int lastIndex) => index == 0 ? "common_base_11"
        : index % 2 == 0 ? (index == lastIndex ? "common_base_15" : "common_base_13")
        : index == lastIndex ? "common_base_14" : "common_base_12";

    /// <summary>Draws entry i (shown only up to the last index m).</summary>
    public void Set(LuckyFountainHistoryInfo? info, int index, int lastIndex)
    {
        if (_contents is not { } c) return;
        bool show = info is not null && index <= lastIndex;
        SetActive(c._go, show);
        if (!show) return;
        if (c._background is not null) c._background.SpriteName = GetBackgroundName(index, lastIndex);
        if (c._rowNum is not null) c._rowNum.Text = info!.Rownum.ToString(CultureInfo.InvariantCulture);
        c._avatar?.Set(info!.zib_uid ?? string.Empty);
        if (c._name is { } name)
        {
            name.NoMarkup = true;
            name.Text = UILuckyFountain.GetUserName(info!.NickName);
        }
        if (c._date is not null) c._date.Text = info!.RegDate ?? string.Empty;
        if (c._reward?._label is { } reward)
        {
            reward.Text = "+" + Utils.SetCommaString(info!.LuckyGold);
            c._reward._grid?.Reposition();
        }
    }
}
