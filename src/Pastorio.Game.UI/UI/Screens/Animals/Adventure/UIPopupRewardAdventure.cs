/*
 * Shows what a collected adventure brought back, using parameters that SetupData must store before
 * SetUIProperty draws them. SetUIProperty fills the slots first, because the fly-out loop after it
 * reads each slot's active state to learn which animals are shown. The reward or the failure text
 * follows, and the single button closes the popup.
 */
namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>
/// The result of a collected adventure: the animals that came back, a mastery fly-out for each one not at
/// its cap, and the reward's first goods, or the failure text when the adventure brought nothing.
/// </summary>
public class UIPopupRewardAdventure : UIBaseScale
{
    public const int FlyOutDepth = 1005;
    public const int FailureKey = 101;

    public UIPopupAdventure_Contents? _contents;
    public UIPopupAdventureRewardData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupAdventureRewardData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c || _data is null) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        c.SetSlots(this, _data._animal1, _data._animal2, _data._animal3);
        int[] animals = [_data._animal1, _data._animal2, _data._animal3];
        // Slot i and animals[i] belong together even when a middle number is no animal, since
        // SetSlots hides that slot and moves only the positions of the others.
        for (int i = 0; i < c._slots.Length; i++)
        {
            if (c._slots[i]._go is not { ActiveSelf: true }) continue;
            // Without a GameInfo instance the test gives null rather than true, so the fly-out is
            // still shown.
            if (GameInfo.Instance?._AnimalMastery.IsMaxMastery(animals[i]) == true) continue;
            SingletonScene<HudManager>.Instance?.SetHud(new HudInfo
            {
                _hudType = eHudType.goods_new,
                _parent = c._slots[i]._hudPoint,
                _worldPoint = false,
                _panelDepth = FlyOutDepth,
                _ownerProductID = Utils.GetRandomID(),
                _goodsResult = new HudGoodsResult { _mastery = _data._masteryExp },
            });
        }
        // A null reward becomes a fresh GoodsBase, so the type check and the drawing have an
        // object to work on; type None selects the failure text.
        GoodsBase reward = _data._reward ?? new GoodsBase();
        if (Utils.GetGoodsType(reward) != eGoodsType.None) DrawOneGoods(c._rewardImage, c._rewardAmount, reward, eIconType.White, false);
        else
        {
            c._rewardImage?.GameObject.SetActive(false);
            if (c._rewardAmount is not null) c._rewardAmount.Text = GetText(eTextCategory.Info, FailureKey, 0);
        }
        if (c._title is not null) c._title.Text = _data._title ?? string.Empty;
    }

    public override void SetupTouchEvent() => _contents?._button1?._button?.OnClick.Set(OnClickButton1);

    public void OnClickButton1() => UIManager.Instance.ClosePopup(_Type);
}
