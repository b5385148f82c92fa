namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the timed producers. The unit counts its own production time on the player's
/// farm; once ready it shows the balloon of what it yields, and a tap collects it through the batched
/// produce request. A time item may cut the time; that request goes out directly. While the
/// building-storage screen is open, the buildings it lists show their HUDs in its cells.
/// </summary>
public class UnitBuilding_Produce : UnitBuilding
{
    /// <summary>The panel depth of a HUD shown in a building-storage cell.</summary>
    public const int StorageCellDepth = 105;

    /// <summary>The open building-storage screen, when it is open and knows the production calls.</summary>
    public static IBuildingStorageScreen? GetStorageScreen() => FindStorageScreen();

    /// <summary>How the open building-storage screen is found; tests put their own screen here.</summary>
    internal static Func<IBuildingStorageScreen?> FindStorageScreen { get; set; } = DefaultStorageScreen;

    internal static IBuildingStorageScreen? DefaultStorageScreen() =>
        IStateScreens.Current.GetOpenScreen<IBuildingStorageScreen>(eUIType.BuildingStorage);

    public bool IsExistStorageUI() => GetStorageScreen() is not null;

    /// <summary>The storage screen's cell for this building while the screen is open; else none.</summary>
    public Transform? GetStorageTransform() => GetStorageScreen()?.GetHudPoint(_ProductID);

    public bool IsInven() => _buildingInfo._IsInven;

    public static bool IsMaxLove()
    {
        var goods = CharInfo.Instance._Goods;
        return goods.Love >= goods.MaxLove;
    }

    /// <summary>Counts down on the player's own farm only.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (Utils.IsMyFarm()) SetProduceInterval(_buildingInfo._ProduceInterval - seconds);
    }

    /// <summary>A ready producer stays ready; reaching 0 shows the ready balloon.</summary>
    public override void SetProduceInterval(int interval)
    {
        if (_buildingInfo._ProduceInterval <= 0) return;
        _buildingInfo._ProduceInterval = Math.Max(0, interval);
        if (interval > 0) return;
        ChangeHud();
        // A stored producer is hidden: the storage building shows its balloon instead.
        if (_buildingInfo._IsStore && !UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.buildingStorage, 0);
    }

    /// <summary>The level's production time again, in seconds; never below 0.</summary>
    public override void ResetProduceInterval() =>
        _buildingInfo._ProduceInterval = Math.Max(0, (GetBuildingDetailData()?.ProduceTime ?? 0) * 60);

    public override bool IsEnableProduce() => _buildingInfo._ProduceInterval <= 0;

    /// <summary>A ready producer is collected; one still counting opens its information screen.</summary>
    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        if (IsEnableProduce()) OnProduceRequest();
        else IBuildingScreens.Current.OpenProductInfo(eUIType.BuildingInfo, _ProductNo, _ProductID);
    }

    /// <summary>
    /// Collects through the batched produce request; the love-gold producer refuses while the player's love
    /// is full (an alert, or its storage information while the storage screen is open).
    /// </summary>
    public override void OnProduceRequest()
    {
        if (!IsEnableProduce()) return;
        if (GetFunctionType() != eUnitFunctionType.produce_random_love_gold || !IsMaxLove())
        {
            base.OnProduceRequest();
            return;
        }
        if (!IsExistStorageUI())
        {
            Utils.OpenAlertPopup(TextPopup.CantProduceRandomLove, string.Empty, null);
            return;
        }
        IBuildingScreens.Current.OpenProductInfo(eUIType.BuildingInfoByStorage, _ProductNo, _ProductID);
        PlaySound();
    }

    /// <summary>The ready balloon, in normal play on the own farm, where the building is on show (its storage cell while that screen is open).</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm() || !IsEnableProduce() || IsInven()) return info;
        var storage = GetStorageScreen();
        if (storage is null ? _buildingInfo._IsStore : storage.GetHudPoint(_ProductID) is null) return info;
        return GetHudInfo(info);
    }

    /// <summary>The producer's ready balloon with the level's product as its icon; other kinds leave the record as it is.</summary>
    public HudInfo GetHudInfo(HudInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var sprite = GetSprite();
        if (sprite == eHudSprite.none) return info;
        info._hudType = eHudType.balloon;
        info._hudSprite = sprite;
        Place(info, GetStorageScreen());
        info._iconProductNo = GetBuildingDetailData()?.PassiveValue ?? 0;
        info._ownerProductID = _ProductID;
        info._callback = OnProduceRequest;
        return info;
    }

    /// <summary>The balloon of the building's function type; the love-gold producer's is off while love is full.</summary>
    public eHudSprite GetSprite() => GetSprite(GetFunctionType(), IsMaxLove());

    public static eHudSprite GetSprite(eUnitFunctionType type, bool maxLove) => type switch
    {
        eUnitFunctionType.produce_exp or eUnitFunctionType.produce_random_exp => eHudSprite.balloon_produce_exp,
        eUnitFunctionType.produce_love or eUnitFunctionType.produce_random_love_cash => eHudSprite.balloon_produce_love,
        eUnitFunctionType.produce_gold or eUnitFunctionType.produce_random_gold => eHudSprite.balloon_produce_gold,
        eUnitFunctionType.produce_cash or eUnitFunctionType.produce_random_cash => eHudSprite.balloon_produce_cash,
        eUnitFunctionType.produce_crown => eHudSprite.balloon_produce_crown,
        eUnitFunctionType.produce_random_product or eUnitFunctionType.produce_multiple => eHudSprite.balloon_produce_random,
        eUnitFunctionType.produce_random_amount_object or eUnitFunctionType.produce_object => eHudSprite.balloon_product,
        eUnitFunctionType.produce_random_love_gold => maxLove ? eHudSprite.balloon_produce_love_off : eHudSprite.balloon_produce_love,
        _ => eHudSprite.none,
    };

    /// <summary>In the storage screen's cell while it is open (no follow, depth 105); else following the building's socket.</summary>
    private void Place(HudInfo info, IBuildingStorageScreen? storage)
    {
        if (storage is not null)
        {
            info._follow = null;
            info._parent = storage.GetHudPoint(_ProductID);
            info._panelDepth = StorageCellDepth;
            return;
        }
        info._follow = GetSocketTransform();
        info._parent = null;
        info._panelDepth = GetPanelDepth();
    }

    /// <summary>The goods collected, where the building is on show; nothing for a building hidden from the field or missing from the open screen.</summary>
    public override void SetProduceResult(HudGoodsResult result)
    {
        var storage = GetStorageScreen();
        if (storage is not null ? storage.GetHudPoint(_ProductID) is null : !GameObject.ActiveSelf) return;
        var info = new HudInfo { _hudType = eHudType.goods_new, _goodsResult = result, _ownerProductID = _ProductID };
        Place(info, storage);
        SetPossibleHud(info);
    }

    public override void AddProgressBar()
    {
        var storage = GetStorageScreen();
        if (storage is not null && storage.GetHudPoint(_ProductID) is null) return;
        var info = new HudInfo { _hudType = eHudType.progress, _hudSprite = eHudSprite.none, _labelText = GetProcessStr(), _ownerProductID = _ProductID };
        Place(info, storage);
        SetPossibleHud(info);
    }

    public override bool IsEnableReduceTime() => _shopData is { } shop && (shop.TimeFunctionNo != 0 || shop.EventTimeFunctionNo != 0);

    /// <summary>The held time item of the event's function first, else the ordinary one's; none when neither is held.</summary>
    public override FunctionalObjectData? GetUseTimeFunctionInfo()
    {
        if (_shopData is not { } shop || Game is not { } game) return null;
        if (shop.EventTimeFunctionNo != 0 && game._FunctionalObject.GetFunctionalObject(shop.EventTimeFunctionNo) is { Amount: > 0 } eventItem) return eventItem;
        if (shop.TimeFunctionNo != 0 && game._FunctionalObject.GetFunctionalObject(shop.TimeFunctionNo) is { Amount: > 0 } item) return item;
        return null;
    }

    /// <summary>Asks whether to use the time item on the building; without one nothing happens.</summary>
    public override void ReduceTime()
    {
        if (GetUseTimeFunctionInfo() is not { } item) return;
        var message = Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.ReduceProduceTime, 1),
            TextData.GetProductName(item.ObjectNo), TextData.GetProductName(_ProductNo));
        IPopupScreens.Current.OpenQuestion(
            TextData.GetText(eTextCategory.Popup, TextPopup.ReduceProduceTime, 0),
            message,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
            OnRequestReduceTime,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
            null);
    }

    public void OnRequestReduceTime()
    {
        RequestNetwork(eProtocol.UseProduceTimeReduce, true);
        RequestInvoke(RequestReduceTime, 0.001f);
    }

    public void RequestReduceTime() =>
        HttpManager.Instance?.Request(new Request_UseProduceTimeReduce { BuildingID = _ProductID, MapNo = MapNo }, OnCompleteProduceTimeReduce);

    /// <summary>The wait ends whatever the reply; a success brings the building's new record and shows the hours cut.</summary>
    public void OnCompleteProduceTimeReduce(Response_UesProduceTimeReduce? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        UpdateBuildingData(reply.BuildingData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        var result = reply.ProcessResult;
        SetProduceResult(new HudGoodsResult
        {
            _productNo = result?.ProductNo ?? 0,
            _amount = result?.Amount ?? 0,
            _string = string.Format("-{0}Hour", result?.DecreaseHour ?? 0),
        });
    }

    /// <summary>The open building-storage screen re-lays its cells after an upgrade.</summary>
    public override void OnCompleteUpgradeBuilding(Response_UpgradeBuilding? reply)
    {
        base.OnCompleteUpgradeBuilding(reply);
        GetStorageScreen()?.RefreshWrapContentsFixedLocation();
    }
}
