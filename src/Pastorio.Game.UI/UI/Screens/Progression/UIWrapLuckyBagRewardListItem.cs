/*
 * Fills a row of prize cells one cell per call: the caller passes each prize with its cell index,
 * and the grade picks both the frame sprite and its tint. Set turns the row on again and Clear
 * hides it as a whole, so a row that was cleared comes back with the next Set for a cell it has.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of four prize cells, each framed by its grade.</summary>
public class UIWrapLuckyBagRewardListItem : UIWrapItem
{
    public const string NormalFrame = "luckybag_img_4", SilverFrame = "luckybag_img_5", GoldFrame = "luckybag_img_6";

    public List<UIWrapLuckyBagRewardListItem_Contents> _items = [];

    public static string FrameOf(UIPopupLuckyBagRewardList.eItemGrade grade) => grade switch
    {
        UIPopupLuckyBagRewardList.eItemGrade.gold => GoldFrame,
        UIPopupLuckyBagRewardList.eItemGrade.silver => SilverFrame,
        _ => NormalFrame,
    };

    /// <summary>The frame's tint: gold and silver prizes stand out from the plain ones.</summary>
    public static Color TintOf(UIPopupLuckyBagRewardList.eItemGrade grade) => grade switch
    {
        UIPopupLuckyBagRewardList.eItemGrade.gold => new Color(1f, 0.82f, 0.3f, 1f),
        UIPopupLuckyBagRewardList.eItemGrade.silver => new Color(0.86f, 0.88f, 0.92f, 1f),
        _ => Color.White,
    };

    public void Set(UIPopupLuckyBagRewardList.LuckyBagRewardInfo? prize, int index, Action<UIPopupLuckyBagRewardList.LuckyBagRewardInfo> onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        // This runs before the prize is checked, so a null prize hides its cell but still shows
        // the row.
        SetActive(GameObject, true);
        UIWrapLuckyBagRewardListItem_Contents cell = _items[index];
        SetActive(cell._go, prize is not null);
        if (prize is null) return;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(prize._productNo);
        DrawObject(cell._image, prize._productNo, 1f, 1, true);
        if (cell._backGround is not null)
        {
            cell._backGround.SpriteName = FrameOf(prize._grade);
            cell._backGround.Color = TintOf(prize._grade);
        }
        // The handler captures this call's prize, so a tap hands back the one drawn here.
        cell._button?.OnClick.Set(() => onTap(prize));
        // Placement follows the index within the row; an emptied cell returned earlier and keeps
        // its former position.
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
    }

    /// <summary>A row past the last prizes: hidden.</summary>
    public void Clear() => SetActive(GameObject, false);
}
