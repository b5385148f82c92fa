/*
 * Carries out the coral office's dive, cure and collecting of a bowl. The dive and the cure each
 * go through a popup and then an animation; _useCash and _cureCoralID hold what was chosen until
 * the animation's end callback sends the request. Collecting sends its request straight away. The
 * replies all go through TakeOffice, which swaps in the new bowls and rebuilds the cells, before a
 * popup or a goods fly-out shows the outcome.
 */
namespace Pastorio.UI.Screens.Production;

public partial class UICoralOffice
{
    /// <summary>The dive's price: gold once the countdown has run out, premium currency before; the other way is not offered.</summary>
    public GoodsBase GetDivePrice() => IsEnableDiveGold()
        ? new GoodsBase { _gold = _officeInfo.DiveGold, _cash = GoodsBase.NotOffered }
        : new GoodsBase { _cash = _officeInfo.DiveCash, _gold = GoodsBase.NotOffered };

    /// <summary>
    /// Both buttons lead to the same question, so the way of paying is not told by the button: it
    /// comes back in the popup's record as _selectGoodsType.
    /// </summary>
    public void OnClickDive() => UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckDiveSeaTurtle, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckDiveSeaTurtle, 1),
        _goods = GetDivePrice(),
        _button1 = new UIPopupButton { _action = CheckDiveSeaTurtle, _enable = true },
        _button2 = new UIPopupButton { _action = CheckDiveSeaTurtle, _enable = true },
    });

    /// <summary>The question; yes dives with the way chosen.</summary>
    public void CheckDiveSeaTurtle(UIBaseData data)
    {
        // Only a record that says Cash pays with premium currency; any other selection, another
        // record type or null falls to gold.
        bool cash = data is UIPopupSelectGoodsData { _selectGoodsType: eGoodsType.Cash };
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 4),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = cash ? OnDiveCash : OnDiveGold },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnDiveCash(UIBaseData data) => StartDive(1);

    public void OnDiveGold(UIBaseData data) => StartDive(0);

    /// <summary>
    /// Keeps the way of paying (1 for premium currency, 0 for gold) and shows the animation. The
    /// request waits for EndDiveAnimation, which SetupTouchEvent hooks to the animation's callback.
    /// </summary>
    private void StartDive(int useCash)
    {
        _useCash = useCash;
        AudioPlayerManager.Instance?.PlaySound(eSFXSound.SND_Dive_Water);
        SetActive(_contents._diveAnimation?.GameObject, true);
    }

    /// <summary>The dive's end: hidden first, so the animation's later steps send nothing more.</summary>
    public void EndDiveAnimation()
    {
        if (_contents._diveAnimation is not { } animation || !animation.GameObject.ActiveSelf) return;
        SetActive(animation.GameObject, false);
        HttpManager.Instance?.Request(new Request_DiveSeaTurtle { UseCash = _useCash }, OnCompleteDiveSeaTurtle);
    }

    public void OnCompleteDiveSeaTurtle(Response_DiveSeaTurtle? reply)
    {
        // A null reply, or one that lands after the screen is gone, changes nothing: the bowls,
        // the countdown and the member record stay as they were.
        if (reply is null || !this.IsAlive()) return;
        // When the reply has office info it replaces the old one, so GetDivePrice works from the
        // new countdown and prices from here on.
        TakeOffice(reply.MemberData, reply.OfficeInfo, reply.FishBowlList);
        Utils.OpenAlertPopup(TextPopup.CompleteDiveSeaTurtle, string.Empty, null);
    }

    /// <summary>The cure popup with its price (love and purification coins); its yes cures.</summary>
    public void CureSickCoral(FishBowlInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        // The bowl's id travels in _productID and returns to OnCureCoral in the same record. The
        // second button has no action, so declining only closes the popup.
        UIManager.Instance.OpenPopup(eUIType.Popup_Cure_Coral, new UIPopupCureCoralData
        {
            _productID = cell.FishBowlID,
            _curePrice = GetCurePrice(),
            _button1 = new UIPopupButton { _action = OnCureCoral },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>
    /// Built anew on each call from the current office info: an amount of love, plus
    /// PurifyCoinAmount of the product PurifyCoinNo.
    /// </summary>
    public GoodsBase GetCurePrice() => new()
    {
        _love = _officeInfo.PurifyLove,
        _productNo = _officeInfo.PurifyCoinNo,
        _amount = _officeInfo.PurifyCoinAmount,
    };

    /// <summary>Short of the price the not-enough popup and nothing else; otherwise the healing sound and the cure animation.</summary>
    public void OnCureCoral(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The price the popup showed is the one checked; the office's current price stands in when
        // the record is of another type or carries none.
        GoodsBase price = (data as UIPopupCureCoralData)?._curePrice ?? GetCurePrice();
        // This only decides whether the animation starts, and nothing is deducted here. The member
        // record changes when OnCompleteCure hands the reply to TakeOffice.
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(price);
            return;
        }
        // Stored before the animation is shown, because EndCureAnimation has no parameter and
        // learns the bowl from this field alone.
        _cureCoralID = data._productID;
        AudioPlayerManager.Instance?.PlaySound(eSFXSound.SND_Dive_Healing);
        SetActive(_contents._cureAnimation?.GameObject, true);
    }

    /// <summary>
    /// An active animation object stands for a cure still to be sent. The first callback hides it
    /// and sends; a later one finds it hidden and returns, so one cure makes one request.
    /// </summary>
    public void EndCureAnimation()
    {
        if (_contents._cureAnimation is not { } animation || !animation.GameObject.ActiveSelf) return;
        SetActive(animation.GameObject, false);
        HttpManager.Instance?.Request(new Request_PurifyCoral { FishBowlID = _cureCoralID }, OnCompleteCure);
    }

    public void OnCompleteCure(Response_PurifyCoral? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        TakeOffice(reply.MemberData, reply.OfficeInfo, reply.FishBowlList);
        // The town score and the product go into a single GoodsBase, which ConvertGoodsList turns
        // into the list the reward popup takes.
        Utils.OpenGetRewardPopup(Utils.ConvertGoodsList(new GoodsBase { _townScore = reply.TownScore, _productNo = reply.ProductNo, _amount = reply.Amount }), null);
    }

    /// <summary>Collects the bowl at once.</summary>
    public void OnGetReward(FishBowlInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        HttpManager.Instance?.Request(new Request_RewardFishBowl { FishBowlID = cell.FishBowlID }, OnCompleteGetReward);
    }

    /// <summary>The cells rebuilt, then the goods fly out from under the screen's point.</summary>
    public void OnCompleteGetReward(Response_RewardFishBowl? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        TakeOffice(reply.MemberData, reply.OfficeInfo, reply.FishBowlList);
        int owner = Utils.GetRandomID();
        // Noted so that OnClickClose can look up this fly-out by its id and return its goods to
        // the pool if the screen closes first.
        _hudOwners.Add(owner);
        HudManager.Instance?.SetHud(new HudInfo
        {
            _hudType = eHudType.goods_new,
            _parent = _contents._hudPoint,
            _panelDepth = HudDepth,
            _ownerProductID = owner,
            _goodsResult = new HudGoodsResult
            {
                _cash = reply.Cash,
                _gold = reply.Gold,
                _love = reply.Love,
                _coin = reply.Coin,
                _crown = reply.Crown,
                _egg = reply.Egg,
                _exp = reply.Exp,
                _townScore = reply.TownScore,
                _productNo = reply.FishBowlProductNo,
                _amount = reply.Amount,
            },
        });
    }
}
