namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// Spends mastery coins on one kind of animal: the animal and its mastery, what one use costs in safari and
/// cave coins beside what the player holds, and the use button; a use raises the mastery, may hand out its
/// rewards, redraws the open collection screens and shows the points gained.
/// </summary>
public class UIPopupUseMasteryCoin : UIBaseScale
{
    public const int SafariCoin = 29751;
    public const int CaveCoin = 29752;

    /// <summary>A coin amount the player holds enough of, and one short of the need.</summary>
    public const string CoinFormat = "{0}/{1}";
    public const string ShortCoinFormat = "[c][bb3612]{0}/{1}";

    /// <summary>The panel depth of the points gained.</summary>
    public const int HudDepth = 1005;

    public UIPopup_Use_Mastery_Coin_Contents? _contents;
    public UIPopupProductInfoData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        ResultPopupDepth.RaiseAbove(this);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetAnimalInfo();
        SetMasteryCoinInfo();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._use?._button?.OnClick.Set(OnClickUp);
    }

    public void SetAnimalInfo()
    {
        if (_contents is null || _data is null) return;
        DrawObject(_contents._image, _data._productNo, 1f, 1, true);
        _contents._mastery?.Set(GameInfo.Instance?._AnimalMastery.GetMastery(_data._productNo));
    }

    public void SetMasteryCoinInfo()
    {
        AnimalMasteryCoinInfo? need = CoinNeed();
        SetCoinInfo(_contents?._coin1, SafariCoin, need?.NeedSafariCoin ?? 0);
        SetCoinInfo(_contents?._coin2, CaveCoin, need?.NeedCaveCoin ?? 0);
    }

    private void SetCoinInfo(UIContentsBase.GoodsInfo? slot, int coinNo, int need)
    {
        if (slot is null) return;
        DrawObject(slot._sprite, coinNo, 1f, 1, true);
        if (slot._label is not null) slot._label.Text = GetCoinText(Held(coinNo), need);
        slot._grid?.Reposition();
    }

    /// <summary>"held/needed" with separators, in red without closing tags when the player holds too few.</summary>
    public static string GetCoinText(int held, int need) =>
        Utils.SafeFormat(held < need ? ShortCoinFormat : CoinFormat, Utils.SetCommaString(held), Utils.SetCommaString(need));

    /// <summary>The coins of the product the player holds.</summary>
    public static int Held(int coinNo) => GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(coinNo)?.Amount ?? 0;

    public void SetButton()
    {
        if (_contents is null || _data is null) return;
        AnimalMasteryCoinInfo? need = CoinNeed();
        bool enable = Utils.IsEnablePrice(new GoodsBase { _productNo = SafariCoin, _amount = need?.NeedSafariCoin ?? 0 })
            && Utils.IsEnablePrice(new GoodsBase { _productNo = CaveCoin, _amount = need?.NeedCaveCoin ?? 0 })
            && (GameInfo.Instance?._AnimalMastery.IsEnableUseCoin(_data._productNo) ?? false);
        SetButtonEnable(_contents._use, enable);
    }

    private AnimalMasteryCoinInfo? CoinNeed() => _data is null ? null : GameInfo.Instance?._AnimalMastery.GetMasteryCoinInfo(_data._productNo);

    public void OnClickUp()
    {
        if (_data is null || _contents?._use?._button is { IsEnabled: false }) return;
        HttpManager.Instance?.Request(new Request_MiniGameReward { AnimalNo = _data._productNo }, OnCompleteReward);
    }

    public void OnCompleteReward(Response_MiniGameReward? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (GameInfo.Instance is { } game)
        {
            game._AnimalMastery.Update(reply.MasteryPoint);
            game._AnimalMastery.Reward(reply.MasteryReward);
        }
        SetAnimalInfo();
        SetMasteryCoinInfo();
        RefreshCollection();
        SetButton();
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _contents?._hudPoint,
            _panelDepth = HudDepth,
            _ownerProductID = Utils.GetRandomID(),
            _goodsResult = new HudGoodsResult { _mastery = reply.MasteryPoint?.Point ?? 0 },
        });
    }

    /// <summary>Redraws the open collection screens with the new mastery: the collection popup, the all-animals and the animal collections tabs.</summary>
    public static void RefreshCollection()
    {
        UIManager ui = UIManager.Instance;
        (ui.GetUI(eUIType.Popup_Collection_Animal) as UIPopupCollectionAnimal)?.RefreshCollectionItem();
        (ui.GetUI(eUIType.Collection_All_New) as UICollection)?.RefeshItemList();
        (ui.GetUI(eUIType.Collection_Normal) as UICollection)?.RefeshItemList();
    }

    public void OnClickClose()
    {
        if (_contents?._hudPoint is { } point && point.ChildCount > 0) return;
        UIManager.Instance.ClosePopup(_Type);
    }
}
