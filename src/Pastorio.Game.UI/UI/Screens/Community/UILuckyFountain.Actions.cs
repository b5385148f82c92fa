/*
 * Runs the fountain screen's actions: throwing coins, taking gifts, and opening the gift, winner
 * and ranking views. A throw passes through the goods choice popup, which carries the coin count
 * to the request. Throw and gift replies update the member data first, then the fountain through
 * UpdateFountainInfo, and show what was gained last. The winner and ranking replies are instead
 * parked in the shared response container before the next popup opens. The gift list needs no
 * request, as it is built from a data table.
 */
using System.Globalization;

namespace Pastorio.UI.Screens.Community;

public partial class UILuckyFountain
{
    /// <summary>
    /// The count is also the key of the coin table row, so each count offered here needs a row to
    /// have a gold price.
    /// </summary>
    public void OnClickThrowOne() => CheckThrowCoin(1);

    public void OnClickThrowTen() => CheckThrowCoin(10);

    /// <summary>The goods choice for a throw: paid in gold only (the premium currency is not offered), "1" or "10+1" coins in the question.</summary>
    public void CheckThrowCoin(int throwCount)
    {
        // This changes only the wording: a throw of 10 reads "10+1", while the count carried in
        // _productAmount and sent to the server stays 10.
        string coins = throwCount == 1 ? "1" : string.Format(CultureInfo.InvariantCulture, "{0}+{1}", 10, 1);
        // Both buttons run the same handler, which gets the count back from _productAmount. A
        // count without a coin table row marks gold as not offered too.
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckThrowLuckyFountainCoin, 0),
            _message = string.Format(CultureInfo.InvariantCulture, GetText(eTextCategory.Popup, TextPopup.CheckThrowLuckyFountainCoin, 1), coins),
            _productAmount = throwCount,
            _goods = new GoodsBase { _cash = GoodsBase.NotOffered, _gold = CoinTable.GetData(throwCount)?.NeedGold ?? GoodsBase.NotOffered },
            _button1 = new UIPopupButton { _action = OnThrowLuckyCoin },
            _button2 = new UIPopupButton { _action = OnThrowLuckyCoin },
        });
    }

    public void OnThrowLuckyCoin(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        // ThrowCount is the _productAmount set in CheckThrowCoin, 1 or 10 from this screen's
        // buttons.
        HttpManager.Instance?.Request(new Request_ThrowLuckyCoin { ThrowCount = popupData._productAmount }, OnCompleteThrowLuckyCoin);
    }

    /// <summary>The member data, the fountain and its building, then the goods gained flying out under the screen's point.</summary>
    public void OnCompleteThrowLuckyCoin(Response_ThrowLuckyCoin? reply)
    {
        // The reply arrives later, when the screen may already be gone, so its state and widgets
        // are touched only while it is alive.
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateFountainInfo(reply.FountainBuildingInfo, reply.LuckyFountainInfo);
        // The member data and fountain are already updated here, so a missing HUD costs only the
        // fly-out.
        if (HudManager.IsNull) return;
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _contents?._hudPoint?.Transform,
            _panelDepth = HudPanelDepth,
            _ownerProductID = Utils.GetRandomID(),
            _goodsResult = new HudGoodsResult
            {
                _cash = reply.Cash, _gold = reply.Gold, _love = reply.Love, _coin = reply.Coin, _crown = reply.Crown, _egg = reply.Egg, _exp = reply.Exp,
            },
        });
    }

    public void OnClickRewardGift() => HttpManager.Instance?.Request(new Request_RewardGoddessGift(), OnCompleteRewardGoddessGift);

    public void OnClickRewardAllGift() => HttpManager.Instance?.Request(new Request_RewardGoddessGiftAll(), OnCompleteRewardGoddessGiftAll);

    public void OnCompleteRewardGoddessGift(Response_RewardGoddessGift? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateFountainInfo(reply.FountainBuildingInfo, reply.LuckyFountainInfo);
        // A single gift has no separate product list, so null is passed and the goods come from
        // RewardInfo alone.
        Utils.OpenGetRewardPopup(GetGoodsList(reply.RewardInfo, null), null);
    }

    public void OnCompleteRewardGoddessGiftAll(Response_RewardGoddessGiftAll? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateFountainInfo(reply.FountainBuildingInfo, reply.LuckyFountainInfo);
        // Here the product rewards come as their own list, which GetGoodsList places ahead of the
        // money goods.
        Utils.OpenGetRewardPopup(GetGoodsList(reply.RewardInfo, reply.RewardProductInfo), null);
    }

    /// <summary>
    /// The rewards as goods: one per product reward first, then one per kind the money rewards hold, in the
    /// goods' fixed order (cash, gold, love, coins, crowns, eggs, experience, town score and the product).
    /// </summary>
    public static List<GoodsBase> GetGoodsList(LuckyFountainRewardInfo? money, List<LuckyFountainProductRewardInfo>? products)
    {
        // Two products and money holding only gold give three entries: the products in reply
        // order, then the gold. With both arguments null the result is an empty list, not null.
        var list = new List<GoodsBase>();
        if (products is not null)
        {
            foreach (LuckyFountainProductRewardInfo product in products) list.Add(new GoodsBase { _productNo = product.ProductNo, _amount = product.Amount });
        }
        if (money is null) return list;
        // All amounts are gathered into one GoodsBase so that Utils.ConvertGoodsList can break it
        // into single goods.
        var all = new GoodsBase
        {
            _cash = money.Cash, _gold = money.Gold, _love = money.Love, _coin = money.Coin, _crown = money.Crown, _egg = money.Egg, _exp = money.Exp,
            _townScore = money.TownScore, _productNo = money.ProductNo, _amount = money.Amount,
        };
        foreach (GoodsBase one in Utils.ConvertGoodsList(all))
        {
            // The pattern only filters and does not sort: goods keep the order ConvertGoodsList
            // returns, and a type not named here is dropped. A new kind of reward has to be added
            // both here and in the initializer above.
            if (Utils.GetGoodsType(one) is eGoodsType.Cash or eGoodsType.Gold or eGoodsType.Love or eGoodsType.Coin or eGoodsType.Crown or eGoodsType.Egg
                or eGoodsType.Exp or eGoodsType.TownScore or eGoodsType.Product) list.Add(one);
        }
        return list;
    }

    /// <summary>Every possible gift of the goddess, in table order.</summary>
    public void OnClickOpenRewardGoddessGiftList()
    {
        var rewards = new List<GoodsBase>();
        foreach (DataForm.LuckyFountainGoddessGiftData row in DBTableData.GetTable<DataTable.LuckyFountainGoddessGiftData>().GetList()) rewards.Add(row.ToGoods());
        UIManager.Instance.OpenPopup(eUIType.Popup_Reward_List, new UIPopupRewardListData
        {
            _rewards = rewards,
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, 0) },
        });
    }

    public void OnClickOpenWinnerList() => HttpManager.Instance?.Request(new Request_GetLuckyFountainHistory(), reply =>
    {
        if (reply is null) return;
        // The reply is parked before the popup opens, so it is already in the container when the
        // popup is set up. A null reply opens nothing.
        Parked?.AddData(eProtocol.GetLuckyFountainHistory, reply);
        UIManager.Instance.OpenPopup(eUIType.Popup_LuckyFountain_Winner_List);
    });

    /// <summary>The weekly coin ranking in place of this screen; the fountain's reply stays parked.</summary>
    public void OnClickOpenRanking() => HttpManager.Instance?.Request(new Request_GetRanking { GroupNo = 810, Type = 1 }, reply =>
    {
        if (reply is null || !this.IsAlive()) return;
        Parked?.AddData(eProtocol.GetRanking, reply);
        // ChangePopup needs this screen's _Type, hence the alive check above. The GetLuckyFountain
        // reply is not deleted as it is in OnClickClose, because SetupData reads it when the
        // fountain is set up again.
        UIManager.Instance.ChangePopup(_Type, eUIType.Ranking, new UIPopupRankingData { _group = UIRanking.eRankingGroup.Coin, _type = UIRanking.eRankingType.Weekly });
    });
}
