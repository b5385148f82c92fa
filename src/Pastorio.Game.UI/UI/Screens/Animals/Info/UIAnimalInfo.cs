using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// The information popup of one animal of the field, with every action on it: the lock, the feeding
/// reminder, instant growth for premium currency, love (and an advert that refills the player's love),
/// the breeding partner choice, selling and storing. The unit does the feeding, love, selling and storing;
/// the popup decides whether an action is allowed, asks the player and calls the unit. Only the lock and
/// the love refill are sent from here. However it closes, the animal's behaviour starts again.
/// </summary>
public class UIAnimalInfo : UIBaseScale, ITimer
{
    // Alerts and questions (category Popup).
    public const int AlertLocked = TextPopup.LockAnimal;
    public const int AlertUnlocked = 7;
    public const int AlertBreedHouseMainAnimal = 181;
    public const int QuestionGrowth = TextPopup.InstantlyGrowth;
    public const int QuestionSell = TextPopup.CheckSellProduct;
    public const int QuestionFlamingo = 208;

    public UIAnimalInfo_Contents? _contents;
    public UnitAnimal? _animal;
    public UIPopupProductInfoData? _data;

    private UnitAnimal? Animal => _animal is { } animal && animal.IsAlive() ? animal : null;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is not null && !UnitManager.IsNull) _animal = UnitManager.Instance.FindAnimal(_data._productID);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        if (Animal is not { } animal) return;
        SetInfo(animal);
        SetPush(animal);
        SetGrowth(animal);
        SetMastery(animal);
        SetGrowthPrice(animal);
        SetLoveCount(animal);
        if (_contents._sell?._label is { } sell) sell.Text = Utils.SetCommaString(animal._AnimalInfo._SellGold);
        SetButtonUse(animal);
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        if (_contents._lock is { } toggle) toggle.Changed += OnLockChanged;
        if (_contents._push is { _button: { } push } pushButton) push.OnClick.Set(pushButton.OnClickPush);
        _contents._growth?._button?.OnClick.Set(OnClickGrowth);
        _contents._love?._button?.OnClick.Set(OnClickGiveLove);
        _contents._breed?._button?.OnClick.Set(OnClickBreed);
        _contents._sell?._button?.OnClick.Set(OnClickSell);
        _contents._storage?._button?.OnClick.Set(OnClickStorage);
        _contents._exit?._button?.OnClick.Set(OnClickExit);
    }

    /// <summary>Growth, mastery, the growth price, the love count and the button states follow the animal.</summary>
    public void OnUpdate(int second)
    {
        if (_contents is null || Animal is not { } animal) return;
        SetGrowth(animal);
        SetMastery(animal);
        SetGrowthPrice(animal);
        SetLoveCount(animal);
        SetButtonUse(animal);
    }

    /// <summary>Closing by any road (a button, an action that closes the popup, the manager closing everything) lets the animal move again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        PlayAI();
    }

    public void PlayAI() => Animal?.PlayAI();

    private void SetInfo(UnitAnimal animal)
    {
        UIAnimalInfo_Contents c = _contents!;
        if (c._name is not null) c._name.Text = TextData.GetProductName(animal._ProductNo);
        if (c._lv is not null) c._lv.Text = Utils.SetCommaString(animal._Level);
        DrawObject(c._mainImage, animal._ProductNo, 1f, animal._Level, true);
        GoodsBase reward = GameInfo.Instance?._Buff.GetReward(animal) ?? new GoodsBase();
        DrawGoods(c._produceGoods, reward, eIconType.Black, true);
        c._lock?.Set(animal._AnimalInfo._Lock, notify: false);
    }

    private void SetPush(UnitAnimal animal)
    {
        bool on = GameInfo.Instance?._UserData.IsExistPushAnimal(animal._ProductID) ?? false;
        _contents!._push?.Set(on, OnPushCallback);
    }

    private void SetGrowth(UnitAnimal animal)
    {
        UIAnimalInfo_Contents c = _contents!;
        int total = animal._AnimalInfo._GrowthTime * 60;
        int left = animal._AnimalInfo._GrowthInterval;
        c._produceGauge?.Set(total - left, total, 1f);
        if (c._produceTime is not null) c._produceTime.Text = GetIntervalString(Math.Max(0, left));
    }

    private void SetMastery(UnitAnimal animal) => DrawMastery(_contents!._mastery, animal._ProductNo, true);

    private void SetGrowthPrice(UnitAnimal animal)
    {
        if (_contents!._growthCash is not { } slot) return;
        if (slot._label is not null) slot._label.Text = Utils.SetCommaString(GetInstantlyGrowthCost(animal));
        slot._grid?.Reposition();
    }

    private void SetLoveCount(UnitAnimal animal)
    {
        if (_contents!._giveLove is not { } slot) return;
        if (slot._label is not null) slot._label.Text = GetLoveCount(animal._AnimalInfo);
        slot._grid?.Reposition();
    }

    /// <summary>Love received and love tapped but not answered yet, never above full love, against full love.</summary>
    public static string GetLoveCount(UnitAnimalInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int shown = Math.Min(info._BaseHappiness, info._Happiness + info._RequestHappiness);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", shown, info._BaseHappiness);
    }

    private void SetButtonUse(UnitAnimal animal)
    {
        UIAnimalInfo_Contents c = _contents!;
        SetButtonEnable(c._sell, IsEnableSell(animal));
        SetButtonEnable(c._breed, IsEnableBreed(animal));
        SetButtonEnable(c._storage, IsEnableStorage(animal));
    }

    public static bool IsEnableSell(UnitAnimal animal) => !animal._AnimalInfo._Lock && !animal.IsSendAdventure();

    public static bool IsEnableBreed(UnitAnimal animal) => animal.IsMaxLove() && animal._Level > 1 && animal.IsExistBreedTree();

    public static bool IsEnableStorage(UnitAnimal animal) => !animal.IsSendAdventure();

    public static int GetInstantlyGrowthCost(UnitAnimal animal) =>
        GameInfo.Instance?._Buff.GetInstantlyGrowthCost(animal._Level, animal._AnimalInfo._GrowthInterval) ?? 0;

    // The lock.

    private void OnLockChanged(Toggle toggle) => OnClickLock(toggle.Value);

    /// <summary>
    /// A change of the lock toggle sends the new value, unless it equals the animal's record (the set-up and
    /// the roll-back). While the animal waits for a reply the tap is dropped and the toggle shows the record again.
    /// </summary>
    public void OnClickLock(bool value)
    {
        if (Animal is not { } animal) return;
        if (animal.IsRequest())
        {
            if (value != animal._AnimalInfo._Lock) _contents?._lock?.Set(animal._AnimalInfo._Lock, notify: false);
            return;
        }
        if (value == animal._AnimalInfo._Lock) return;
        animal.RequestNetwork(eProtocol.LockAnimal, false);
        HttpManager.Instance?.Request(new Request_LockAnimal
        {
            MapNo = (int)CharInfo.Instance.GetVisitMapType(),
            AnimalID = animal._ProductID,
            IsLock = value ? 1 : 0,
        }, reply => OnCompleteAnimalLock(animal, reply));
    }

    /// <summary>The wait always ends; a success applies the records and tells the new lock, a failure puts the toggle back.</summary>
    public void OnCompleteAnimalLock(UnitAnimal animal, Response_LockAnimal? reply)
    {
        ArgumentNullException.ThrowIfNull(animal);
        animal.ResponseNetwork();
        bool open = !IsDestroyed && _contents is not null;
        if (reply is null)
        {
            if (open) _contents!._lock?.Set(animal._AnimalInfo._Lock, notify: false);
            animal.ChangeHud();
            return;
        }
        animal.UpdateAnimalData(reply.AnimalData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        bool locked = animal._AnimalInfo._Lock;
        if (open) SetButtonEnable(_contents!._sell, !locked);
        Utils.OpenAlertPopup(locked ? AlertLocked : AlertUnlocked, string.Empty, null);
    }

    // The feeding reminder.

    public void OnPushCallback(bool value)
    {
        if (Animal is { } animal) GameInfo.Instance?._LocalPush.RegistFeedingAnimal(value, animal._ProductID);
    }

    // Instant growth.

    public void OnClickGrowth()
    {
        if (Animal is not { } animal || animal.IsRequest()) return;
        int price = GetInstantlyGrowthCost(animal);
        if (CharInfo.Instance._Goods.Cash < price)
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, animal._ProductNo);
            return;
        }
        OpenQuestion(QuestionGrowth, Utils.SafeFormat(GetText(eTextCategory.Popup, QuestionGrowth, 1), Utils.SetCommaString(price)), OnGrowthOk);
    }

    private void OnGrowthOk()
    {
        Animal?.Feed();
        OnClickExit();
    }

    // Love.

    public void OnClickGiveLove()
    {
        if (Animal is not { } animal || animal.IsRequestExceptProtocol(eProtocol.LoveAnimals)) return;
        if (IsEnableGiveLove(CharInfo.Instance._Goods.Love, animal._AnimalInfo))
        {
            animal.GiveLove();
            SetLoveCount(animal);
            return;
        }
        if (!animal.IsRequest()) CheckLoveRefillAD();
    }

    /// <summary>
    /// Whether one more love tap is accepted: the player has love, the taps already given do not use it
    /// all up, and the animal still takes love (at full love, fewer taps than full love are pending).
    /// </summary>
    public static bool IsEnableGiveLove(int playerLove, UnitAnimalInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (playerLove <= 0) return false;
        if (info._RequestHappiness >= playerLove) return false;
        bool maxLove = info._BaseHappiness > 0 && info._Happiness >= info._BaseHappiness;
        if (maxLove) return info._RequestHappiness < info._BaseHappiness;
        return info._Happiness + info._RequestHappiness < info._BaseHappiness;
    }

    /// <summary>Out of love: the advert offer while a refill advert is left, else the not-enough alert; with love left, nothing.</summary>
    public static void CheckLoveRefillAD()
    {
        if (CharInfo.Instance._Goods.Love > 0) return;
        if (GameInfo.Instance?._ADChance.IsEnableUseAD(ADChance.eADType.Member_Love_Refill) == true)
        {
            UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
            {
                _type = ADChance.eADType.Member_Love_Refill,
                _okButton = new UIPopupButton { _action = _ => OnPlayAD(), _enable = true },
                _noButton = new UIPopupButton { _enable = true },
            });
            return;
        }
        Utils.OpenNotEnougnGoodsPopup(eGoodsType.Love, 0);
    }

    public static void OnPlayAD() => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Member_Love_Refill, OnCompleteAD);

    /// <summary>Only a watched advert asks for the refill; the reply's member record carries the love.</summary>
    public static void OnCompleteAD(ADRewardInfo result)
    {
        if (result is null || result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceLoveRefill(), reply =>
        {
            if (reply is not null) CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        });
    }

    // Breeding.

    public void OnClickBreed()
    {
        if (Animal is not { } animal) return;
        UIManager.Instance.OpenPopup(eUIType.SelectBreedAnimal, new UIPopupProductInfoData { _productNo = animal._ProductNo, _productID = animal._ProductID });
        OnClickExit();
    }

    // Selling.

    public void OnClickSell()
    {
        if (Animal is not { } animal || animal.IsRequest()) return;
        if (animal.IsBreedHouseMainAnimal())
        {
            Utils.OpenAlertPopup(AlertBreedHouseMainAnimal, string.Empty, null);
            return;
        }
        string name = _contents?._name?.Text ?? string.Empty;
        string price = _contents?._sell?._label?.Text ?? string.Empty;
        OpenQuestion(QuestionSell, Utils.SafeFormat(GetText(eTextCategory.Popup, QuestionSell, 1), name, price), OnSellOk);
    }

    public void OnSellOk()
    {
        Animal?.Sell();
        OnClickExit();
    }

    // Storing.

    public void OnClickStorage()
    {
        if (Animal is not { } animal || animal.IsRequest()) return;
        if (animal.IsBreedHouseMainAnimal())
        {
            Utils.OpenAlertPopup(AlertBreedHouseMainAnimal, string.Empty, null);
            return;
        }
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Storage_New, new UIPopupSelectStorageData
        {
            _productNo = animal._ProductNo,
            _productID = animal._ProductID,
            _storage = new UIPopupButton { _action = _ => OnStoreStorage(), _enable = true },
            _restroom = new UIPopupButton { _action = _ => OnStoreRestRoom(), _enable = true },
            _flamingo = new UIPopupButton { _action = _ => CheckStoreFlamingo(), _enable = true },
        });
    }

    public void OnStoreStorage()
    {
        Animal?.Store();
        OnClickExit();
    }

    public void OnStoreRestRoom()
    {
        Animal?.StoreRestRoom();
        OnClickExit();
    }

    public void CheckStoreFlamingo() =>
        OpenQuestion(QuestionFlamingo, GetText(eTextCategory.Popup, QuestionFlamingo, 1), OnStoreFlamingo);

    public void OnStoreFlamingo()
    {
        Animal?.StoreFlamingoStorage();
        OnClickExit();
    }

    public void OnClickExit()
    {
        PlayAI();
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>A question with the title of the key, the message given, yes (Info 5/2) running the action and no (Info 5/3).</summary>
    private static void OpenQuestion(int keyNo, string message, Action onOk) =>
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, keyNo, 0),
            _message = message,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => onOk(), _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
        });
}
