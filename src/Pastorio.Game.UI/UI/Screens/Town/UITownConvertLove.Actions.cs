namespace Pastorio.UI.Screens.Town;

public partial class UITownConvertLove
{
    /// <summary>The goods choice with only the gold way offered, both buttons converting.</summary>
    public void OnClickConvert()
    {
        if (_selectList.Count == 0) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 6),
            _goods = new GoodsBase { _cash = GoodsBase.NotOffered, _gold = GetSelectionSums().Gold },
            _button1 = new UIPopupButton { _action = OnConvertLove },
            _button2 = new UIPopupButton { _action = OnConvertLove },
        });
    }

    /// <summary>The selected animals' unit ids in the order picked, for the map on show.</summary>
    public void OnConvertLove(UIBaseData data) => HttpManager.Instance?.Request(new Request_LoveConvert
    {
        MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        AnimalIDList = _selectList.ConvertAll(static a => a._ProductID),
    }, OnCompleteLoveConvert);

    /// <summary>
    /// The member and town records, each converted animal still on the map given its new love and HUD, the
    /// grid rebuilt without them, then the reply's gold, town score and experience flying out.
    /// </summary>
    public void OnCompleteLoveConvert(Response_LoveConvert? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        if (reply.LoveConvertList is { } converted && !UnitManager.IsNull)
        {
            foreach (TownLoveConvertInfo info in converted)
            {
                if (UnitManager.Instance!.FindAnimal(info.AnimalID) is not { } unit) continue;
                unit._AnimalInfo._Happiness = info.Happiness;
                unit.ChangeHud();
            }
        }
        RefreshItemList();
        HudManager.Instance?.SetHud(TownHud.GoodsFlyOut(_contents?._hudPoint, new HudGoodsResult { _gold = reply.Gold, _townScore = reply.TownScore, _exp = reply.Exp }));
    }

    /// <summary>The goods choice with only the premium way offered; either button asks before buying.</summary>
    public void OnClickBuyConvertCount() => UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyConvertCount, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyConvertCount, 1),
        _goods = new GoodsBase { _cash = Info?.NeedLoveConvertCash ?? 0, _gold = GoodsBase.NotOffered, _goldLimitLv = GoodsBase.NotOffered },
        _button1 = new UIPopupButton { _action = CheckBuyConvertCount },
        _button2 = new UIPopupButton { _action = CheckBuyConvertCount },
    });

    public void CheckBuyConvertCount(UIBaseData data) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnBuyConvertCount },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnBuyConvertCount(UIBaseData data) => HttpManager.Instance?.Request(new Request_UseCashLoveConvert(), OnCompleteBuyConvertCount);

    /// <summary>The member and town records, the count redrawn; the selection stays.</summary>
    public void OnCompleteBuyConvertCount(Response_UseCashLoveConvert? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        SetConvertCount();
        SetConvertPrice();
    }

    /// <summary>The advert offer of the conversion's kind; OK plays the advert.</summary>
    public void OnClickBuyConvertCountAD() => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = ADChance.eADType.Town_Love_Convert,
        _okButton = new UIPopupButton { _action = OnPlayAD },
        _noButton = new UIPopupButton(),
    });

    public void OnPlayAD(UIBaseData data) => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Town_Love_Convert, OnCompleteAD);

    /// <summary>Only an advert watched to the end earns the conversion.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success || !this.IsAlive()) return;
        HttpManager.Instance?.Request(new Request_AdChanceLoveConvert(), OnCompleteBuyConvertCount);
    }
}
