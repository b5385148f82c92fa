/*
 * Fills one list row from an AchievementInfo: Set joins the record's counts and state with the
 * table row and texts found by its AchievementNo, then writes them into the widgets held in
 * _contents. SetIcon and SetRewards handle the parts that need sizing or a varying number of
 * slots, while GetReward turns the table row's reward columns into the GoodsBase that SetRewards
 * splits up. Nothing is claimed here; a tap only hands the record to the callback given to Set.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One row of the achievement book: icon, name and description, score, rewards, progress, the completion date
/// and the claim or completed mark. A tap runs the book's claim with the row's record.
/// </summary>
public class UIWrapAchievementItemList : UIWrapItem
{
    /// <summary>
    /// Colour tags around two counts: 3 of 10 reads "(3/10)", with the 3 in BB3612 and the rest in
    /// 98845C. Each colour is closed by its own [-].
    /// </summary>
    public const string ProgressFormat = "[98845C]([-][BB3612]{0}[-][98845C]/{1})[-]";
    public const float IconSize = 70f;

    /// <summary>The box of a row waiting for its claim, of a claimed row, and of any other.</summary>
    public const string ClaimBox = "quest_box_7", ClaimedBox = "quest_box_9", OpenBox = "quest_box_6";

    public UIWrapAchievementItemList_Contents? _contents;
    public AchievementInfo? _info;

    /// <summary>The reward of an achievement's table row, every kind together.</summary>
    public static GoodsBase GetReward(DataForm.AchievementPrimaryData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new GoodsBase
        {
            _cash = row.RewardCash,
            _gold = row.RewardGold,
            _love = row.RewardLove,
            _coin = row.RewardCoin,
            _crown = row.RewardCrown,
            _egg = row.RewardEgg,
            _exp = row.RewardExp,
            _productNo = row.RewardObjectNo,
            _amount = row.RewardAmount,
        };
    }

    /// <summary>The local date <paramref name="days"/> whole days before now, as "yyyy-MM-dd".</summary>
    public static string CompleteDate(int days) => Utils.LocalNow.AddDays(-days).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Draws the record, or hides the row for none; the tap runs only <paramref name="click"/>.</summary>
    public void Set(AchievementInfo? info, Action<AchievementInfo>? click)
    {
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        // Without widgets the row stays active but undrawn, and no tap handler is set.
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        // A number missing from the table gives null here, and the row is still drawn with icon 0,
        // score 0 and an empty reward. GetReward throws on null, so it is called only when a row
        // was found.
        DataForm.AchievementPrimaryData? row = DBTableData.GetTable<DataTable.AchievementPrimaryData>()?.GetData(info.AchievementNo);
        int no = info.AchievementNo;
        SetIcon(c, row?.AnimationNo ?? 0);
        if (c._name is not null) c._name.Text = GetText(eTextCategory.Achievement, no, 0);
        if (c._desc is not null) c._desc.Text = GetText(eTextCategory.Achievement, no, 1);
        if (c._score is not null) c._score.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:n0}", row?.Score ?? 0);
        SetRewards(c, row is null ? new GoodsBase() : GetReward(row));
        if (c._progress is not null) c._progress.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ProgressFormat, info.ActionCount, info.MaxActionCount);
        c._gauge?.Set(info.ActionCount, info.MaxActionCount, 1f);
        // Written for unfinished rows too; an interval of 0 gives today's date.
        if (c._completeDate is not null) c._completeDate.Text = CompleteDate(info.CompleteInterval);
        // Claimable and claimed both need Complete to be 1, so they exclude each other, and an
        // unfinished row gets OpenBox whatever IsReward holds.
        bool claimable = info.Complete == 1 && info.IsReward == 0;
        bool claimed = info.Complete == 1 && info.IsReward == 1;
        SetActive(c._getReward, claimable);
        SetActive(c._complete, claimed);
        if (c._background is not null) c._background.SpriteName = claimable ? ClaimBox : claimed ? ClaimedBox : OpenBox;
        // The tap is wired in every state, so the callback has to tell claimable rows from the
        // others.
        c._button?.OnClick.Set(click is null ? null : () => click(info));
    }

    private static void SetIcon(UIWrapAchievementItemList_Contents c, int animationNo)
    {
        if (c._iconNo is not null) c._iconNo.Text = animationNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (c._icon is not { } icon) return;
        icon.SpriteName = "icon_" + animationNo;
        icon.MakePixelPerfect();
        float width = icon.Width, height = icon.Height;
        // An empty side would make the scale or the resulting size meaningless, so the icon is
        // left as it is.
        if (width <= 0f || height <= 0f) return;
        // The longer side becomes IconSize and the ratio is kept: 140 by 100 gives scale 0.5 and
        // 70 by 50, while smaller pictures are enlarged.
        float scale = IconSize / (height > width ? height : width);
        icon.Size = new Vector2(width * scale, height * scale);
    }

    private void SetRewards(UIWrapAchievementItemList_Contents c, GoodsBase reward)
    {
        List<GoodsBase> kinds = Utils.ConvertGoodsList(reward);
        // Only a product that is the sole reward gets the "+amount name" caption; among several
        // kinds it goes through DrawOneGoods like the rest.
        bool product = kinds.Count == 1 && Utils.GetGoodsType(kinds[0]) == eGoodsType.Product;
        // The loop runs over slots, not kinds: spare slots are hidden, and kinds beyond the last
        // slot are not shown.
        for (int i = 0; i < c._rewardList.Count; i++)
        {
            UIContentsBase.GoodsInfo slot = c._rewardList[i];
            bool shown = i < kinds.Count;
            SetActive(slot._go, shown);
            if (!shown) continue;
            if (product)
            {
                DrawObject(slot._sprite, kinds[0]._productNo, 1f, 1, true);
                if (slot._label is not null) slot._label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} {1}", kinds[0]._amount, TextData.GetProductName(kinds[0]._productNo));
            }
            else DrawOneGoods(slot._sprite, slot._label, kinds[i], eIconType.White, true);
            slot._grid?.Reposition();
        }
    }
}
