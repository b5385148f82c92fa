/*
 * Announces a mastery level gained. SetupData keeps the typed record, SetUIProperty fills the
 * title, picture and goods from its reward info, and OnEnable starts the fades. The end of _tween
 * calls OnCompleteAnimation, which closes the popup; no button is wired here.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>The notice of a mastery level reached: the product, the level and the reward; it fades in and out and closes itself.</summary>
public class UIPopupRewardMastery : UIBase
{
    public UIPopup_Reward_Mastery_Contents? _contents;
    public UIPopupRewardMasteryData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupRewardMasteryData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        // Without widgets or reward info nothing is drawn, yet the fades and the closing at their
        // end don't depend on it.
        if (_contents is null || _data?._rewardInfo is not { } info) return;
        if (_contents._title is not null)
            _contents._title.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.MasteryLvUp2, 0), TextData.GetProductName(info._productNo), info._masteryLv);
        DrawObject(_contents._image, info._productNo, 1f, 1, true);
        DrawGoods(_contents._rewards, info._reward, eIconType.White, true);
        NoticeFade.CenterGoods(_contents._grid, CollectionNoticeTemplates.MasteryGoodsCenter);
    }

    /// <summary>
    /// The null-conditional chain leaves the closing unhooked when there is no _tween.
    /// </summary>
    public override void SetupTouchEvent() => _contents?._tween?.OnFinished.Set(OnCompleteAnimation);

    protected override void OnEnable() => NoticeFade.Play(_contents?._fadeIn, _contents?._tween);

    public void OnCompleteAnimation() => UIManager.Instance.ClosePopup(_Type);
}
