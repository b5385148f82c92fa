/*
 * Takes each button of the house from tap to reply: a method sends a request through HttpManager,
 * and its OnComplete partner receives the answer. A null reply ends the chain with nothing
 * changed. Otherwise the member data and the shared AdventureHouse are updated first, even if the
 * screen has been closed meanwhile, and only the redraw waits on IsAlive. Buying a level and
 * watching an advert pass through popups before their request goes out.
 */
namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The adventure house's four requests: send a team, collect a finished adventure, buy the next level, shorten by an advert.</summary>
public partial class UIAdventureHouse
{
    public void OnSendAdventure(UIBaseData data)
    {
        // CheckSendAdventure hangs this method on the send popup's yes button, so the argument
        // should be the team record; anything else sends nothing.
        if (data is not UIAdventureSelectAnimalData select) return;
        // The animal numbers are kinds, not unit ids, and an unused place goes out as 0: a team of
        // kinds 12 and 7 is sent as 12, 7, 0.
        HttpManager.Instance?.Request(new Request_Adventure
        {
            AdventureNo = select._productNo,
            AnimalNo1 = select._animal1,
            AnimalNo2 = select._animal2,
            AnimalNo3 = select._animal3,
            UseCash = select._useCash,
        }, OnCompleteSendAdventure);
    }

    /// <summary>The lists as the server has them, then the team marked away on the map.</summary>
    public void OnCompleteSendAdventure(Response_Adventure? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        // The lists go in before the marking because SetAdventureAnimalList finds the team's unit
        // ids through the in-progress list, where the adventure just sent first appears with this
        // reply.
        House?.Update(reply.AdventureInfo, reply.AdventureAvailableList, reply.AdventureProcessList);
        SetAdventureAnimalList(reply.AdventureNo, true);
        if (this.IsAlive()) RefreshItemList();
    }

    /// <summary>
    /// Does not check the countdown itself; OnClickAdventure calls it only after IsFinished.
    /// </summary>
    public void CompleteAdventure(AdventureInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        HttpManager.Instance?.Request(new Request_RewardAdventure { AdventureNo = info.AdventureNo }, OnCompleteRewardAdventure);
    }

    /// <summary>
    /// The team comes home while the old in-progress list still names it, then the lists are replaced,
    /// the masteries take their points, a reward object joins the inventory, and the result popup opens.
    /// </summary>
    public void OnCompleteRewardAdventure(Response_RewardAdventure? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        SetAdventureAnimalList(reply.AdventureNo, false);
        House?.Update(reply.AdventureInfo, reply.AdventureAvailableList, reply.AdventureProcessList);
        if (GameInfo.Instance is { } game)
        {
            game._AnimalMastery.Update(reply.AnimalList, false);
            game._AnimalMastery.Reward(reply.MasteryReward);
            // An InventoryID of 0 means there is no object to insert, so the inventory is left
            // alone.
            if (reply.InventoryID > 0)
                game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = reply.InventoryID, ProductNo = reply.ObjectNo, Amount = reply.Amount }, false);
        }
        if (this.IsAlive()) RefreshItemList();
        // Stands outside the IsAlive check, so the player sees the result even after closing the
        // house while the reply was on its way.
        OpenRewardPopup(reply);
    }

    /// <summary>
    /// Static and fed by the reply alone, so it needs neither a live screen nor the lists, which no
    /// longer have to hold the collected adventure.
    /// </summary>
    public static void OpenRewardPopup(Response_RewardAdventure reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // A missing list counts as empty, and places past its end become 0: two animals fill
        // _animal1 and _animal2 and leave _animal3 at 0.
        List<AnimalMasteryInfo> animals = reply.AnimalList ?? [];
        UIManager.Instance.OpenPopup(eUIType.Popup_Reward_Adventure, new UIPopupAdventureRewardData
        {
            _title = GetText(eTextCategory.Adventure, reply.AdventureNo, 0),
            _animal1 = animals.Count > 0 ? animals[0].AnimalNo : 0,
            _animal2 = animals.Count > 1 ? animals[1].AnimalNo : 0,
            _animal3 = animals.Count > 2 ? animals[2].AnimalNo : 0,
            _masteryExp = reply.RewardMasteryExp,
            _reward = new GoodsBase
            {
                _cash = reply.Cash, _gold = reply.Gold, _love = reply.Love, _coin = reply.Coin,
                _productNo = reply.ObjectNo, _amount = reply.Amount,
            },
        });
    }

    /// <summary>The price choice of the next level (premium currency only), then the question, then the upgrade.</summary>
    public void OnClickBuySlot()
    {
        // Without a next level or the current slot record there is nothing to compare, so no popup
        // opens.
        if (GetNextLevel() is not { } next || House?.GetInfo() is not { } info) return;
        // The message sets now against next, slots first and then animals away at once. Both
        // buttons lead to the same question, so the handler need not know which one was pressed.
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, 53, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, 53, 1), info.SlotCount, next.SlotCount, info.MaxAdventureAnimalCount, next.AnimalCount),
            _goods = new GoodsBase { _gold = GoodsBase.NotOffered, _cash = next.BuyCash },
            _button1 = new UIPopupButton { _action = CheckUpgradeAdventureLv, _enable = true },
            _button2 = new UIPopupButton { _action = CheckUpgradeAdventureLv, _enable = true },
        });
    }

    /// <summary>
    /// Nothing is bought yet: only the ok button carries an action, and the record handed in is not
    /// read.
    /// </summary>
    public void CheckUpgradeAdventureLv(UIBaseData data) =>
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 28, 0),
            _message = GetText(eTextCategory.Popup, 28, 1),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = OnUpgradeAdventureLv, _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
        });

    /// <summary>
    /// The request carries neither level nor price; what the house becomes is read from the reply.
    /// </summary>
    public void OnUpgradeAdventureLv(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_UpgradeAdventureLv(), OnCompleteUpgrade);

    /// <summary>The slot record and the offers replaced; the adventures under way stay as they are.</summary>
    public void OnCompleteUpgrade(Response_UpgradeAdventureLv? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        House?.UpdateInfo(reply.AdventureInfo);
        House?.UpdateAvailableList(reply.AdventureAvailableList);
        // The refresh also asks GetNextLevel again, so the buy button goes dark once the new level
        // is the last.
        if (this.IsAlive()) RefreshItemList();
    }

    public void OnClickRefreshAD() =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new Info.UIPopupADChanceData
        {
            _type = ADChance.eADType.Adventure_House_Interval_Shortening,
            _okButton = new UIPopupButton { _action = _ => OnPlayAD(), _enable = true },
            _noButton = new UIPopupButton { _enable = true },
        });

    /// <summary>
    /// Without a GameInfo no advert starts and OnCompleteAD is not called.
    /// </summary>
    public void OnPlayAD() => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Adventure_House_Interval_Shortening, OnCompleteAD);

    /// <summary>Only an advert watched to the end asks for the time cut.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        if (result is null || result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceAdventure(), OnCompleteAdChance);
    }

    public void OnCompleteAdChance(Response_AdChanceAdventure? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        // The shortened times are not worked out here but come with the replaced lists; the
        // refresh then sorts again, as an adventure now at 0 seconds belongs at the top.
        House?.Update(reply.AdventureInfo, reply.AdventureAvailableList, reply.AdventureProcessList);
        if (this.IsAlive()) RefreshItemList();
    }
}
