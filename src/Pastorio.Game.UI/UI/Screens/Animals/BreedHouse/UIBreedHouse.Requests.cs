using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>The barn's requests: breeding with a friend's animal (and its lucky bags), changing the main animal and replacing the special pair.</summary>
public partial class UIBreedHouse
{
    /// <summary>The lucky-bag coin a breeding may bring, and the lucky bag it opens.</summary>
    public const int LuckyBagCoin = 29502, LuckyBag = 19001;

    private static UIPopupButton Yes(Action<UIBaseData> action) => new() { _name = GetText(eTextCategory.Info, 5, 2), _action = action, _enable = true };

    private static UIPopupButton No() => new() { _name = GetText(eTextCategory.Info, 5, 3), _enable = true };

    /// <summary>
    /// A stranger's row opens the profile; a price the player cannot pay the alert; a pair nothing covers does
    /// nothing; a special product the multiplier popup; otherwise the question.
    /// </summary>
    public void OnSelectFriend(BreedHouseFriendAnimalInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _selectFriendInfo = info;
        if (!(GameInfo.Instance?._Friend.IsFriend(info.UserNo) ?? false))
        {
            UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
            {
                _userNo = info.UserNo,
                _nickName = info.NickName,
                _zib_uid = info.zib_uid,
                _closeButton = new UIPopupButton { _enable = true },
            });
            return;
        }
        if (!Utils.IsEnablePrice(info.BreedingCost))
        {
            Utils.OpenNotEnougnGoodsPopup(info.BreedingCost);
            return;
        }
        if (!info.IsEnableBreed) return;
        if (info.IsSpecialAnimal)
        {
            UIManager.Instance.OpenPopup(eUIType.Popup_BreedHouse_Request, new UIPopupBreedHouseRequestData
            {
                _productNo = info.BreedingTreeNo,
                _title = GetText(eTextCategory.Popup, TextPopup.CheckRequestBreed, 0),
                _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 1), _enable = true },
                _button2 = new UIPopupButton
                {
                    _name = GetText(eTextCategory.Info, TextInfo.BreedHouse, 8),
                    _action = data => CheckRequestBreed(_selectFriendInfo, (data as UIPopupBreedHouseRequestData)?._multiple ?? 1),
                    _enable = true,
                },
            });
            return;
        }
        CheckRequestBreed(info, 0);
    }

    /// <summary>The question of a breeding at the multiplier (0 for an ordinary one); the friend's name shows as typed.</summary>
    public void CheckRequestBreed(BreedHouseFriendAnimalInfo? info, int multiple)
    {
        if (info is null) return;
        string name = Markup.Literal(Utils.GetUserNickName(info.UserNo, info.zib_uid, info.NickName));
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productNo = info.BreedingTreeNo,
            _productID = info.UserNo,
            _productAmount = multiple,
            _title = GetText(eTextCategory.Popup, TextPopup.CheckRequestBreed, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckRequestBreed, 1), name),
            _okButton = Yes(RequestBreed),
            _noButton = No(),
        });
    }

    public void RequestBreed(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_RequestBreedingHouse_New
        {
            FriendUserNo = data._productID,
            SpecialNo = data._productNo,
            Multiple = data._productAmount,
        }, OnCompleteRequestBreed);
    }

    /// <summary>The player's goods, the baby into the inventory (not marked new), then the lucky bags or the baby's reward.</summary>
    public void OnCompleteRequestBreed(Response_RequestBreedingHouse_New? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.BabyAnimalData is { } baby) GameInfo.Instance?._Inventory.InsertItem(baby, false);
        _requestBreedingData = reply;
        if (reply.RewardData is { ProductNo: LuckyBagCoin } reward)
        {
            HttpManager.Instance?.Request(new Request_GetLuckyBag { ProductNo = LuckyBag, Amount = reward.Amount }, OnCompleteGetLuckyBag);
            return;
        }
        OpenBabyReward(reply);
    }

    /// <summary>The lucky bags' goods applied like every other opener of lucky bags, then one card per product; OK opens the baby's reward.</summary>
    public void OnCompleteGetLuckyBag(Response_GetLuckyBag? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Response_RequestBreedingHouse_New? bred = _requestBreedingData;
        var results = new List<GoodsBase>();
        foreach (LuckyBagRewardInfo product in reply.ProductList ?? [])
            results.Add(new GoodsBase { _productNo = product.ProductNo, _amount = product.Amount, _townScore = product.TownScore });
        UIManager.Instance.OpenPopup(eUIType.Popup_Hatch_Object_Result, new UIPopupHatchObjectResultData
        {
            _productNo = LuckyBagCoin,
            _results = results,
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 0), _action = _ => OpenBabyReward(bred), _enable = true },
        });
    }

    public static void OpenBabyReward(Response_RequestBreedingHouse_New? reply)
    {
        if (reply?.BabyAnimalData is not { } baby) return;
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = baby.ProductNo, _amount = baby.Amount }, null);
    }

    public void OnSelectMainAnimal(int unitID) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _productID = unitID,
        _title = GetText(eTextCategory.Popup, TextPopup.CheckSelectMainAnimal, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckSelectMainAnimal, 1),
        _okButton = Yes(RequestSetMainAnimal),
        _noButton = No(),
    });

    public void RequestSetMainAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_SetBreedingHouseAnimal_New { AnimalID = data._productID, ReRequest = 1 }, OnCompleteSetMainAnimal);
    }

    /// <summary>The new main animal into the parked data (parked again) and the player state, redrawn; then the followers and recommendations.</summary>
    public void OnCompleteSetMainAnimal(Response_SetBreedingHouseAnimal_New? reply)
    {
        if (reply?.MainAnimalData is not { } main || _responseData is null) return;
        _responseData.MainAnimalData ??= new BreedHouseMainAnimalInfo();
        _responseData.MainAnimalData.AnimalNo = main.AnimalNo;
        _responseData.MainAnimalData.AnimalID = main.AnimalID;
        _responseData.MainAnimalData.RegDate = main.RegDate;
        GameInfo.Instance?._BreedHouse.Park(_responseData);
        if (!this.IsAlive()) return;
        SetMainAnimal();
        SetChangeButton();
        HttpManager.Instance?.Request(new Request_GetFollower_New(), OnCompleteGetFollower);
    }

    /// <summary>The recommendations and followers replaced; the chooser closes and the friend list rebuilds against the new main animal.</summary>
    public void OnCompleteGetFollower(Response_GetFollower_New? reply)
    {
        if (reply is null) return;
        GameInfo.Instance?._Friend.UpdateRecommend(reply.RecommandList);
        GameInfo.Instance?._Friend.UpdateFollower(reply.FollowerList);
        if (this.IsAlive()) OnClickCancelChangeMainAnimal();
    }

    public void OnClickRefreshSpecialBreed() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 2),
        _okButton = Yes(_ => HttpManager.Instance?.Request(new Request_UpdateBreedingHouseSpecialAnimal { BuildingID = _data?._productID ?? 0, UseCash = 1 }, OnCompleteRefreshSpecial)),
        _noButton = No(),
    });

    public void OnClickRefreshAD() => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = ADChance.eADType.Breeding_House_Refresh,
        _okButton = new UIPopupButton { _action = _ => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Breeding_House_Refresh, OnCompleteAD), _enable = true },
        _noButton = new UIPopupButton { _enable = true },
    });

    /// <summary>Only an advert watched to the end asks for the new pair.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        if (result is null || result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceBreedingHouseSpecial(), OnCompleteRefreshSpecial);
    }

    /// <summary>The player's goods and the offer's six fields into the parked data (parked again); a shown friend list rebuilds against it.</summary>
    public void OnCompleteRefreshSpecial(Response_UpdateBreedingHouseSpecialAnimal? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (_responseData is null || reply.SpecialBreedData is not { } offer) return;
        BreedHouseSpecialInfo special = _responseData.SpecialBreedData ??= new BreedHouseSpecialInfo();
        special.ApplyAnimalNo = offer.ApplyAnimalNo;
        special.AcceptAnimalNo = offer.AcceptAnimalNo;
        special.BreedingGold = offer.BreedingGold;
        special.BreedingCoin = offer.BreedingCoin;
        special.NextSpecialTime = offer.NextSpecialTime;
        special.SpecialNo = offer.SpecialNo;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetBreedingHouse_New, _responseData);
        if (!this.IsAlive()) return;
        SetSpecialBreed();
        if (_contents?._friendList is { ActiveSelf: true } list)
        {
            list.SetActive(false);
            list.SetActive(true);
        }
    }
}
