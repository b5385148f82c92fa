/*
 * Runs the television's two server round trips: earning the reward of a watched advert and
 * shortening the wait with a poke. OnClickAD or OnClickSwtich starts an advert, OnCompleteAD asks
 * for the reward, and OnCompleteRewardProgram stores the reply and redraws. The poke goes from
 * OnClickPoke through the question popup to OnUsePoke, OnEndAnimation and
 * OnCompleteReduceCoolTime. Both replies must be written into game._ADProgram before the redraw,
 * because the redrawing methods read their counters from there.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

public partial class UIBellTV
{
    /// <summary>A rewardable programme: Popup 172 while the wait runs, otherwise its advert plays.</summary>
    public void OnClickAD(ADProgramInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // Tested before the wait, so a programme that cannot pay a reward ends silently and the
        // cooldown popup appears only for one that could.
        if (Game is not { } game || !game._ADProgram.IsEnableRewardProgram(info.ProgramNo)) return;
        if (!game._ADProgram.IsEnableShowDelay())
        {
            Utils.OpenAlertPopup(TextPopup.CoolTimeAds, string.Empty, null);
            return;
        }
        game._ADProgram.ShowProgram(info.ProgramNo, OnCompleteAD);
    }

    /// <summary>The off look's button: the switch advert, programme 0.</summary>
    public void OnClickSwtich() => Game?._ADProgram.ShowSwitchAD(OnCompleteAD);

    /// <summary>Only an advert watched to the end asks for its reward.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        // The number comes from the advert's result, not from the click, so both ways of starting
        // an advert can share this callback.
        HttpManager.Instance?.Request(new Request_RewardADProgramMission { ProgramNo = result._rewardNo }, OnCompleteRewardProgram);
    }

    /// <summary>
    /// A null reply, or no GameInfo, leaves the counters and the screen as they were.
    /// </summary>
    public void OnCompleteRewardProgram(Response_RewardADprogramMission? reply)
    {
        if (reply is null || Game is not { } game) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        game._ADProgram.UpdateList(reply.ADProgramListData);
        game._ADProgram.UpdateInfo(reply.ADProgramData);
        game._Buff.RefreshBuff();
        // Only a product code, 10001 or above, is put into the inventory here; a lower goods code
        // or a null ViewReward fails the pattern.
        if (reply.ViewReward is { Reward: >= FirstProductNo } view)
        {
            game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = view.RewardInventoryID, ProductNo = view.Reward, Amount = view.RewardAmount }, false);
        }
        Utils.OpenGetRewardPopup(GetRewardList(reply.RatingReward, reply.ViewReward), null);
        // SetItemList has to run before RefreshItemList, which lays out its rows by the count of
        // _list and scrolls back to the start.
        SetBellTVState();
        SetViewRating();
        SetADCooltime();
        SetItemList();
        RefreshItemList();
    }

    /// <summary>
    /// The rewards in their order: the two buffs (with their times), the rating's premium currency and love,
    /// then the view reward kind by kind (a product, premium currency, gold, love, coins, crowns, eggs).
    /// </summary>
    public static List<GoodsBase> GetRewardList(ADProgramRatingRewardInfo? rating, ADProgramViewRewardInfo? view)
    {
        var list = new List<GoodsBase>();
        if (rating is not null)
        {
            // For a buff, _amount carries its time rather than a count; a buff with no time is
            // left out.
            if (rating.Buff1RewardTime > 0) list.Add(new GoodsBase { _productNo = rating.Buff1, _amount = rating.Buff1RewardTime });
            if (rating.Buff2RewardTime > 0) list.Add(new GoodsBase { _productNo = rating.Buff2, _amount = rating.Buff2RewardTime });
            if (rating.RewardCash > 0) list.Add(new GoodsBase { _cash = rating.RewardCash });
            if (rating.RewardLove > 0) list.Add(new GoodsBase { _love = rating.RewardLove });
        }
        if (view is null) return list;
        // Serves only to ask GetGoodsTypeList which kinds are present and is not added to the list
        // itself. Reward 10005 stays a product, while Reward 3 gives product number 0.
        var goods = new GoodsBase
        {
            _productNo = view.Reward >= FirstProductNo ? view.Reward : 0,
            _cash = view.RewardCash,
            _gold = view.RewardGold,
            _love = view.RewardLove,
            _coin = view.RewardCoin,
            _crown = view.RewardCrown,
            _egg = view.RewardEgg,
        };
        // Splits the view reward into one entry a kind, so 100 gold and 2 eggs become two entries
        // instead of one mixed record.
        foreach (eGoodsType kind in Utils.GetGoodsTypeList(goods))
        {
            switch (kind)
            {
                case eGoodsType.Product: list.Add(new GoodsBase { _productNo = view.Reward, _amount = view.RewardAmount }); break;
                case eGoodsType.Cash: list.Add(new GoodsBase { _cash = view.RewardCash }); break;
                case eGoodsType.Gold: list.Add(new GoodsBase { _gold = view.RewardGold }); break;
                case eGoodsType.Love: list.Add(new GoodsBase { _love = view.RewardLove }); break;
                case eGoodsType.Coin: list.Add(new GoodsBase { _coin = view.RewardCoin }); break;
                case eGoodsType.Crown: list.Add(new GoodsBase { _crown = view.RewardCrown }); break;
                case eGoodsType.Egg: list.Add(new GoodsBase { _egg = view.RewardEgg }); break;
            }
        }
        return list;
    }

    /// <summary>Only while a poke is allowed: the poke question.</summary>
    public void OnClickPoke()
    {
        // Tested at the tap; the poke itself waits for the popup's ok button, and the no button
        // carries no action.
        if (!IsEnablePoke()) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_Poke, new UIPopupQuestionData
        {
            _okButton = new UIPopupButton { _action = OnUsePoke },
            _noButton = new UIPopupButton(),
        });
    }

    /// <summary>Plays the poke animation; its end sends the poke.</summary>
    public void OnUsePoke(UIBaseData data)
    {
        if (_contents._pokeAnimation is not { } animation) return;
        SetActive(animation, true);
        if (animation.GetComponent<Tween>() is { } tween)
        {
            // A tween that has already run stands at its end, so it is rewound for a second poke
            // to play. Its OnFinished, set in SetupTouchEvent, calls OnEndAnimation; without a
            // tween the else branch calls it at once.
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        else OnEndAnimation();
    }

    public void OnEndAnimation()
    {
        SetActive(_contents._pokeAnimation, false);
        HttpManager.Instance?.Request(new Request_ReduceCoolTime(), OnCompleteReduceCoolTime);
    }

    /// <summary>The new counters, the fly-out "-{0}m {1}s" of the time taken off above the poke point, and the cooldown redrawn.</summary>
    public void OnCompleteReduceCoolTime(Response_ReduceCoolTime? reply)
    {
        if (reply is null || Game is not { } game) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        game._ADProgram.UpdateList(reply.ADProgramListData);
        game._ADProgram.UpdateInfo(reply.ADProgramData);
        // The sign is dropped because GetPokeText writes its own minus; a reply without
        // ProcessData counts as 0 and shows "-0m 0s".
        int reduce = Math.Abs(reply.ProcessData?.ReduceTime ?? 0);
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _contents._pokePoint?.Transform,
            _panelDepth = PokeHudDepth,
            _ownerProductID = Utils.GetRandomID(),
            _labelText = GetPokeText(reduce),
        });
        SetADCooltime();
    }

    /// <summary>
    /// Whole minutes, then the seconds left over: 330 gives "-5m 30s". The argument must not be
    /// negative, since / and % would both keep its sign.
    /// </summary>
    public static string GetPokeText(int reduceSeconds) => Utils.SafeFormat("-{0}m {1}s", reduceSeconds / 60, reduceSeconds % 60);
}
