namespace Pastorio.World.Units;

/// <summary>
/// Confirming an animal placed on the field but not yet known to the server (bought, restored, taken out
/// of the inventory, the town rest room or the flamingo exchange), the next copy a confirmed purchase or
/// take-out offers, and the taps on the animal itself.
/// </summary>
public partial class UnitAnimal
{
    /// <summary>The placement screen's confirm: the request of the animal's restore type; any other type does nothing.</summary>
    public void Restore()
    {
        switch (_animalInfo._RestoreType)
        {
            case eRestoreType.shop:
            case eRestoreType.restore:
                BuyAnimal();
                break;
            case eRestoreType.take_out:
                TakeOutAnimal();
                break;
            case eRestoreType.take_out_restroom:
                TakeOutRestRoom();
                break;
            case eRestoreType.take_out_flamingo:
                TakeOutFlamingo();
                break;
        }
    }

    public void BuyAnimal()
    {
        MarkRequest(eProtocol.BuyAnimal);
        RequestInvoke(RequestBuyAnimal, RequestDelay);
    }

    public void RequestBuyAnimal()
    {
        var position = GetRequestPosition();
        Send(new Request_BuyAnimal
        {
            AnimalNo = _ProductNo,
            PosX = position.X,
            PosY = position.Y,
            MapNo = MapNo,
            Restore = _animalInfo._RestoreType == eRestoreType.shop ? 0 : 1,
            TileID = 0,
        }, OnCompleteBuyAnimal);
    }

    /// <summary>The animal takes its server record and id and walks; a purchase from the shop offers the next copy.</summary>
    public void OnCompleteBuyAnimal(Response_BuyAnimal? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        var before = _animalInfo._RestoreType;
        ConfirmPlacement(reply.AnimalData);
        SetProduceResult(new HudGoodsResult { _cash = reply.Cash, _gold = reply.Gold, _love = reply.Love });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._AnimalMastery.Update(reply.MasteryPoint, popup: true);
        Game?._AnimalMastery.Reward(reply.MasteryReward);
        if (before == eRestoreType.shop) ContinueBuyAnimal();
    }

    private void ConfirmPlacement(AnimalData? data)
    {
        UpdateAnimalData(data);
        SetRestoreType(eRestoreType.normal);
        ResetObjectName();
    }

    /// <summary>The price of one more of this animal: its town coupons where the town shop sells it, else the shop row's buying price.</summary>
    public GoodsBase GetPrice()
    {
        if (DBTableData.GetTable<DataTable.TownCouponShopData>().GetData(_ProductNo) is { } coupon)
            return new GoodsBase { _townCoupon = coupon.TownCoupon, _townLimitLv = coupon.LimitTownLv };
        return new GoodsBase
        {
            _cash = _shopData?.BuyCash ?? 0,
            _gold = _shopData?.BuyGold ?? 0,
            _love = _shopData?.BuyLove ?? 0,
            _coin = _shopData?.BuyCoin ?? 0,
        };
    }

    /// <summary>The field has room for one more animal and the player can pay for it.</summary>
    public bool IsEnableBuyAnimal() => _shopData is not null && UnitManager.Instance.IsEnableAddAnimal() && Utils.IsEnablePrice(GetPrice());

    /// <summary>While the player can buy one more, the next copy waits for placing beside this one; else the field returns to normal.</summary>
    public void ContinueBuyAnimal()
    {
        if (IsEnableBuyAnimal()) PlaceNext(eRestoreType.shop);
        else SetFieldNormal();
    }

    public void TakeOutAnimal()
    {
        MarkRequest(eProtocol.UseInventory);
        RequestInvoke(RequestTakeOutAnimal, RequestDelay);
    }

    public void RequestTakeOutAnimal()
    {
        var position = GetRequestPosition();
        Send(new Request_UseInventory
        {
            MapNo = MapNo,
            ProductNo = _ProductNo,
            PosX = position.X,
            PosY = position.Y,
            Reverse = 0,
            TileID = 0,
        }, OnCompleteUseInventory);
    }

    public void OnCompleteUseInventory(Response_UseInventory? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        ConfirmPlacement(reply.AnimalData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._AnimalMastery.Update(reply.MasteryPoint, popup: true);
        Game?._AnimalMastery.Reward(reply.MasteryReward);
        Game?._Inventory.UseItem(_ProductNo, 1);
        PlaySfx(eSFXSound.SND_All_Set);
        ContinueUseInventory();
    }

    /// <summary>The inventory still holds this animal and the field has room for it.</summary>
    public bool IsEnableUseInvenItem() =>
        (Game?._Inventory.GetInvenItemAmount(_ProductNo) ?? 0) > 0 && UnitManager.Instance.IsEnableAddAnimal();

    public void ContinueUseInventory()
    {
        if (IsEnableUseInvenItem()) PlaceNext(eRestoreType.take_out);
        else SetFieldNormal();
    }

    /// <summary>The next unconfirmed animal of this number, level 0, one footprint on: tile (x + width, y − height).</summary>
    private void PlaceNext(eRestoreType type)
    {
        var size = GetUnitSize();
        var tile = new Vector2(_TilePosition.X + size.X, _TilePosition.Y - size.Y);
        UnitManager.Instance.CreateRestoreAnimal(type, Utils.TileToServerPos(tile), _ProductNo, 0);
    }

    private static void SetFieldNormal() => Game?._FieldState.SetFieldState(eFieldState.Normal);

    public void TakeOutRestRoom()
    {
        MarkRequest(eProtocol.GetTownRestRoomStorage);
        RequestInvoke(RequestTakeOutRestRoom, RequestDelay);
    }

    public void RequestTakeOutRestRoom()
    {
        var position = GetRequestPosition();
        Send(new Request_GetTownRestRoomStorage { AnimalNo = _ProductNo, PosX = position.X, PosY = position.Y, MapNo = MapNo }, OnCompleteGetRestRoomStorage);
    }

    public void OnCompleteGetRestRoomStorage(Response_GetTownRestRoomStorage? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        ConfirmPlacement(reply.AnimalData);
        SetGrowthAnimal(reply.AnimalData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateRestRoom(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        SetFieldNormal();
    }

    public void TakeOutFlamingo()
    {
        MarkRequest(eProtocol.GetFlamingoStorage);
        RequestInvoke(RequestTakeOutFlamingo, RequestDelay);
    }

    public void RequestTakeOutFlamingo()
    {
        var position = GetRequestPosition();
        Send(new Request_GetFlamingoStorage { MapNo = MapNo, AnimalNo = _ProductNo, PosX = position.X, PosY = position.Y }, OnCompleteGetFlamingoStorage);
    }

    public void OnCompleteGetFlamingoStorage(Response_GetFlamingoStorage? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        ConfirmPlacement(reply.AnimalData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateFlamingo(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        SetFieldNormal();
    }

    // Taps on the animal.

    /// <summary>Only on the own farm in the normal field state, while the animal neither waits for a reply nor is away.</summary>
    public override bool IsEnableShowUnitInfo() =>
        Utils.IsMyFarm() && FieldState.ShownState() == 0 && !IsRequest() && !IsSendAdventure();

    /// <summary>The animal's sound; then a friend's love is confirmed, or every ready animal is fed, or the information screen opens.</summary>
    public override void ShowUnitInfo()
    {
        PlaySound();
        if (IsGiveLoveFromFriend()) ConfirmLovesFromFriend();
        else if (IsEnableProduce()) OnProduceRequest();
        else OpenAnimalInfo();
    }

    public void OpenAnimalInfo()
    {
        StopAI();
        IWorldScreens.Current.OpenAnimalInfo(_ProductNo, _ProductID);
    }
}
