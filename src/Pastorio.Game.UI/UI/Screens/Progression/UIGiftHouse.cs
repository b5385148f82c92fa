/*
 * Shows the level gifts in a wrapped grid and lets the player inspect and take one. SetupData
 * loads the gift list, then SetUIProperty selects the first gift and builds the grid; a cell tap
 * goes through SetSelectItem, which redraws the detail panel. Taking a gift sends a request, and
 * its reply marks the gift, redraws grid and panel, updates inventory and buffs, and opens the
 * reward popup. The grid, the panel and both gift buttons read _list and _selectIndex, so the list
 * must be filled before anything is drawn.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The gift house: one gift per level threshold, three a row, and the chosen gift's panel with its take
/// button, enabled for an untaken gift within the player's level. The gifts are the list of the reply
/// parked by the building's tap, so a taken mark stays there until the building fetches anew.
/// </summary>
public class UIGiftHouse : UIBase
{
    public const int CellsPerRow = 3;
    public const int TakeCaptionType = 3;

    public UIGiftHouse_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<GiftHouseInfo> _list = [];
    public int _selectIndex;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // Recorded at setup so that RefreshItemList can hand it to ScrollToStart as the position
        // to return to.
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSelectItem(0);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents?._take?.OnClick.Set(OnClickGetReward);
        _contents?._desc?.OnClick.Set(OnClickDesc);
        _contents?._closeButton?.OnClick.Set(OnClickClose);
    }

    /// <summary>
    /// A missing container, reply or gift list gives an empty list, so the drawing and click code
    /// needs no null check.
    /// </summary>
    public virtual void SetItemList() =>
        _list = ResponseDataContainer.Instance?.GetData<Response_GetGiftHouse>(eProtocol.GetGiftHouse)?.GiftHouse ?? [];

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        SetSelectItem(_selectIndex);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapGiftHouseItem>() is not { } row) return;
        // The sign of the row index is dropped before scaling: realIndex -2 gives first 6, so the
        // row holds gifts 6, 7 and 8.
        int first = Math.Abs(realIndex) * CellsPerRow;
        for (int cell = 0; cell < CellsPerRow; cell++)
        {
            // Declared inside the loop so that each cell's click captures its own index. A cell
            // past the end of the list gets a null gift, and SetSelectItem's range check ignores
            // its click.
            int index = first + cell;
            row.Set(index < _list.Count ? _list[index] : null, cell, () => SetSelectItem(index));
        }
    }

    public virtual int GetItemCount() => _list.Count;

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapGiftHouseItem>() is not { } row) return;
        for (int cell = 0; cell < CellsPerRow; cell++) row.Set(null, cell, null);
    }

    /// <summary>
    /// Null on an empty list, where _selectIndex stays 0 but 0 is out of range; both click handlers
    /// then do nothing.
    /// </summary>
    public GiftHouseInfo? SelectedGift => _selectIndex >= 0 && _selectIndex < _list.Count ? _list[_selectIndex] : null;

    public void SetSelectItem(int index)
    {
        // An index outside the list keeps the previous selection and panel, which also covers the
        // initial SetSelectItem(0) on an empty list.
        if (index < 0 || index >= _list.Count || _contents is null) return;
        _selectIndex = index;
        GiftHouseInfo gift = _list[index];
        if (_contents._limitLv is not null) _contents._limitLv.Text = string.Format(UIWrapGiftHouseItem.LevelFormat, gift.Lv);
        // The description button appears only for object gifts, because OnClickDesc reads the
        // gift's Value as a product number.
        SetActive(_contents._desc?.GameObject, gift.Type == (int)UIWrapGiftHouseItem.eGiftHouseRewardType.Object);
        DrawOneGoods(_contents._image, _contents._amount, UIWrapGiftHouseItem.GetReward(gift), eIconType.White, true);
        SetActive(_contents._reward, gift.Reward == 1);
        // Both conditions must hold: an untaken level 10 gift is disabled at player level 9 and
        // enabled at 10.
        SetButtonEnable(_contents._take, _contents._takeLabel, null, null, gift.Reward == 0 && CharInfo.Instance._Status.Lv >= gift.Lv);
    }

    public void OnClickDesc()
    {
        if (SelectedGift is not { } gift) return;
        UIManager.Instance.OpenPopup(Utils.IsAnimal(gift.Value) ? eUIType.Popup_Desc_Animal : eUIType.Popup_Desc_Building, new UIPopupDescProductData
        {
            _productNo = gift.Value,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
    }

    public void OnClickGetReward()
    {
        if (SelectedGift is not { } gift) return;
        // The gift is requested by its level, and the reply is matched by its own RewardLv, so
        // selecting another cell while waiting does not mark the wrong gift.
        HttpManager.Instance?.Request(new Request_GetGiftHouseReward { Lv = gift.Lv }, OnCompleteGetReward);
    }

    /// <summary>The member data; the gift of the reply's level taken (in the parked list too); the list anew; the object; the buffs; the reward popup.</summary>
    public void OnCompleteGetReward(Response_GetGiftHouseReward? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        GiftHouseReward reward = reply.GiftHouseReward ?? new GiftHouseReward();
        GiftHouseInfo? gift = _list.Find(g => g.Lv == reward.RewardLv);
        if (gift is not null) gift.Reward = 1;
        // Runs after the mark is set, so the redrawn cells and the take button already show the
        // gift as taken; the selection is kept.
        RefreshItemList();
        GameInfo? game = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;
        game?._Inventory.InsertItem(new InvenAmountInfo { ProductNo = reward.RewardObject, Amount = reward.RewardAmount, InventoryID = reward.InventoryID }, false);
        game?._Buff.RefreshBuff();
        var goods = new GoodsBase { _cash = reward.RewardCash, _gold = reward.RewardGold, _love = reward.RewardLove, _coin = reward.RewardCoin };
        // The popup's goods carry a single product, so a buff takes precedence over the object and
        // its amount comes from BuffSeconds instead of the reward amount.
        if (reward.RewardBuff > 0)
        {
            goods._productNo = reward.RewardBuff;
            goods._amount = UIWrapGiftHouseItem.BuffSeconds(reward.RewardBuff);
        }
        else
        {
            goods._productNo = reward.RewardObject;
            goods._amount = reward.RewardAmount;
        }
        Utils.OpenGetRewardPopup(goods, null);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
