using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>Taking presents: one after its question, a gift box opened on the spot, or all at once; a taken present's tap shows its sender.</summary>
public partial class UIPresentTake
{
    /// <summary>The text key of the take questions (Popup 33: 1 take all, 2 take one).</summary>
    public const int TakeQuestion = 33;

    /// <summary>The text key of the gift box's use question (Popup 32).</summary>
    public const int UseQuestion = 32;

    private static Pastorio.State.Items.Inventory? Items => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Inventory;

    /// <summary>An expired present does nothing; one to take asks (a gift box shows its contents first); a taken one shows its sender, unless a game master.</summary>
    public void OnClickPresent(int presentID)
    {
        if (GetItem(presentID) is not { } info || info.GiftBoxRemainSecond == 0) return;
        if (info.GetItem == 1 && Utils.IsGiftBox(info.ObjectNo)) CheckTakeGiftBox(info);
        else if (info.GetItem == 1) CheckTakePresent(info);
        else if (!Utils.IsGameMaster(info.SendUserNo)) OpenUserProfile(info);
    }

    private static void OpenUserProfile(PresentInfo info) => UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
    {
        _userNo = info.SendUserNo,
        _nickName = info.NickName,
        _zib_uid = info.Zib_uid,
        _closeButton = new UIPopupButton(),
    });

    /// <summary>The sender's name as a text value: a player's drawn as typed, the game master's as the game names it.</summary>
    private static string SenderName(PresentInfo info)
    {
        string name = Utils.GetUserNickName(info.SendUserNo, info.Zib_uid, info.NickName) ?? string.Empty;
        return Utils.IsGameMaster(info.SendUserNo) ? name : Markup.Literal(name);
    }

    public void CheckTakePresent(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productNo = info.PresentIDX,
            _title = GetText(eTextCategory.Popup, TakeQuestion, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TakeQuestion, 2), SenderName(info)),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnTakePresent },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnTakePresent(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_GetPresent { UserNo = CharInfo.Instance._Status.UserNo, PresentIDX = data._productNo }, OnCompleteGetPresent);
    }

    public void OnCompleteGetPresent(Response_GetPresent? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.PresentInfo is not { Count: > 0 } list || !this.IsAlive()) return;
        PresentInfo taken = list[0];
        SetGetReward(taken);
        SetTakeAll();
        Utils.OpenGetRewardPopup(UIWrapPresentTakeItem.ToGoods(taken), null);
        Items?.InsertItem(new InvenAmountInfo { InventoryID = taken.InventoryID, ProductNo = taken.ObjectNo, Amount = taken.Amount }, false);
    }

    /// <summary>The gift box's contents, whose use button asks before the box is taken and opened.</summary>
    public void CheckTakeGiftBox(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_GiftBox, new UIPopupUseGiftBoxData
        {
            _productNo = info.ObjectNo,
            _productID = info.PresentIDX,
            _productAmount = 1,
            _useButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 36), _action = CheckUseGiftBox },
        });
    }

    public void CheckUseGiftBox(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productNo = data._productNo,
            _productID = data._productID,
            _productAmount = 1,
            _title = GetText(eTextCategory.Popup, UseQuestion, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, UseQuestion, 1), TextData.GetProductName(data._productNo), "1"),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnTakeGiftBox },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnTakeGiftBox(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_GetPresent { UserNo = CharInfo.Instance._Status.UserNo, PresentIDX = data._productID }, OnCompleteGetGiftBox);
    }

    /// <summary>The box is taken: it is opened at once; the take's member data waits for the opening's.</summary>
    public void OnCompleteGetGiftBox(Response_GetPresent? reply)
    {
        if (reply?.PresentInfo is not { Count: > 0 } list) return;
        PresentInfo taken = list[0];
        OnUseGiftBox(taken);
        if (!this.IsAlive()) return;
        SetGetReward(taken);
        SetTakeAll();
    }

    public void OnUseGiftBox(PresentInfo taken)
    {
        ArgumentNullException.ThrowIfNull(taken);
        HttpManager.Instance?.Request(new Request_UseGiftBox { GiftBoxNo = taken.ObjectNo }, reply => OnCompleteUseGiftBox(reply, taken));
    }

    /// <summary>
    /// The opened box's goods and items; when the opening failed, the taken box goes into the inventory as
    /// the server holds it, so the player can open it from there.
    /// </summary>
    public void OnCompleteUseGiftBox(Response_UseGiftBox? reply, PresentInfo taken)
    {
        ArgumentNullException.ThrowIfNull(taken);
        if (reply is null)
        {
            Items?.InsertItem(new InvenAmountInfo { InventoryID = taken.InventoryID, ProductNo = taken.ObjectNo, Amount = Math.Max(1, taken.Amount) }, false);
            return;
        }
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Utils.OpenGetRewardPopup(Utils.GetGiftBoxRewardList(reply.RewardInfo, reply.RewardObjectInfo), null);
        if (reply.RewardObjectInfo is { } objects) Items?.InsertItem(objects, false);
        if (this.IsAlive()) RefreshItemList();
    }

    public void OnClickTakeAllPresent() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TakeQuestion, 0),
        _message = GetText(eTextCategory.Popup, TakeQuestion, 1),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnTakePresentAll },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnTakePresentAll(UIBaseData data) => HttpManager.Instance?.Request(new Request_GetPresentAll(), OnCompleteGetPresentAll);

    /// <summary>The box as the server has it now, then the rewards: the items first, then one record per goods kind.</summary>
    public void OnCompleteGetPresentAll(Response_GetPresentAll? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (this.IsAlive())
        {
            UpdatePresentList(reply.PresentList);
            RefreshItemList();
        }
        var rewards = new List<GoodsBase>();
        if (reply.PresentObject is { } objects)
            foreach (PresentObjectReward item in objects) rewards.Add(new GoodsBase { _productNo = item.ObjectNo, _amount = item.Amount });
        if (reply.PresentInfo is { } goods)
            rewards.AddRange(Utils.ConvertGoodsList(new GoodsBase { _cash = goods.Cash, _gold = goods.Gold, _love = goods.Love, _coin = goods.Coin, _crown = goods.Crown, _egg = goods.Egg }));
        InsertInvenItem(reply.PresentObject);
        Utils.OpenGetRewardPopup(rewards, null);
    }

    public static void InsertInvenItem(List<PresentObjectReward>? objects)
    {
        if (objects is null) return;
        foreach (PresentObjectReward item in objects)
            Items?.InsertItem(new InvenAmountInfo { InventoryID = item.InventoryID, ProductNo = item.ObjectNo, Amount = item.Amount }, false);
    }
}
