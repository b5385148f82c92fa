namespace Pastorio.World.Units;

/// <summary>
/// The restore road of a building being placed: bought from the shop, or taken out of the inventory, the
/// building storage, the greenhouse or the inventory holder. The placement screen's confirm sends the
/// building's kind of confirmation; the reply gives it its server id and footprint, and a purchase or an
/// inventory take-out offers the next copy one footprint further on while the player may place one.
/// </summary>
public partial class UnitBuilding
{
    /// <summary>Confirms the placement by the building's restore type; the other types confirm nothing.</summary>
    public void Restore()
    {
        switch (GetRestoreType())
        {
            case eRestoreType.shop: BuyBuilding(); break;
            case eRestoreType.take_out: TakeOutBuilding(); break;
            case eRestoreType.take_out_storage: TakeOutStorage(); break;
            case eRestoreType.take_out_greenHouse: TakeOutGreenHouse(); break;
            case eRestoreType.take_out_inven: TakeOutInven(); break;
        }
    }

    public void BuyBuilding() => StartRestore(eProtocol.BuyBuilding, RequestBuyBuilding);

    public void TakeOutBuilding() => StartRestore(eProtocol.UseInventory, RequestTakeOutBuilding);

    public void TakeOutStorage() => StartRestore(eProtocol.GetProduceBuildingStorage, RequestTakeOutStorage);

    public void TakeOutGreenHouse() => StartRestore(eProtocol.GetGreenHouse, RequestTakeOutGreenHouse);

    public void TakeOutInven() => StartRestore(eProtocol.SetInventoryBuildingPos, RequestTakeOutInven);

    private void StartRestore(eProtocol protocol, Action sender)
    {
        RequestNetwork(protocol, true);
        RequestInvoke(sender, 0.001f);
    }

    private ServerPosition TileServerPosition => Utils.TileToServerPos(_TilePosition);

    private int Reverse => _buildingInfo._Flip ? 1 : 0;

    public void RequestBuyBuilding()
    {
        var at = Utils.LocalToServerPos(_LocalPosition - GetPivotPosition());
        HttpManager.Instance?.Request(new Request_BuyBuilding { MapNo = MapNo, BuildingNo = _ProductNo, PosX = at.X, PosY = at.Y, Reverse = Reverse }, OnCompleteBuyBuilding);
    }

    public void RequestTakeOutBuilding()
    {
        var at = TileServerPosition;
        HttpManager.Instance?.Request(new Request_UseInventory { MapNo = MapNo, ProductNo = _ProductNo, PosX = at.X, PosY = at.Y, Reverse = Reverse }, OnCompleteUseInventory);
    }

    public void RequestTakeOutStorage()
    {
        var at = TileServerPosition;
        HttpManager.Instance?.Request(new Request_GetProduceBuildingStorage { MapNo = MapNo, BuildingID = _ProductID, PosX = at.X, PosY = at.Y, Reverse = Reverse }, OnCompleteTakeOutStorage);
    }

    public void RequestTakeOutGreenHouse()
    {
        var at = TileServerPosition;
        HttpManager.Instance?.Request(new Request_GetGreenHouse { BuildingID = _ProductID, PosX = at.X, PosY = at.Y, Reverse = Reverse }, OnCompleteTakeOutGreenHouse);
    }

    public void RequestTakeOutInven()
    {
        var at = TileServerPosition;
        HttpManager.Instance?.Request(new Request_SetInventoryBuildingPos { MapNo = MapNo, BuildingID = _ProductID, PosX = at.X, PosY = at.Y, Reverse = Reverse }, OnCompleteTakeOutInven);
    }

    /// <summary>The bought building takes its server id (footprint moved from the temporary one), shows what it cost and registers in the collections.</summary>
    public virtual void OnCompleteBuyBuilding(Response_BuyBuilding? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        RemoveTileInfo(_TilePosition);
        if (reply.BuildingData is { } data) SetupUnitData(data);
        Settle();
        SetProduceResult(new HudGoodsResult
        {
            _cash = reply.Cash,
            _gold = reply.Gold,
            _love = reply.Love,
            _exp = reply.Exp,
            _productNo = reply.TownCouponInfo?.ProductNo ?? 0,
            _amount = reply.TownCouponInfo?.Amount ?? 0,
        });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RegisterCollections();
        RefreshZooTicket();
        ContinueBuyBuilding();
        PlaySFX(eSFXSound.SND_All_Set);
        OnPlaced();
    }

    /// <summary>A building taken out of the inventory; a refusal cancels the placement and returns the field to its mode.</summary>
    public virtual void OnCompleteUseInventory(Response_UseInventory? reply)
    {
        ResponseNetwork();
        RemoveTileInfo(_TilePosition);
        if (reply is null)
        {
            if (!UnitManager.IsNull) UnitManager.Instance.CancelAddBuilding(GetRestoreType());
            SetFieldState(IsRedesignOpen() ? eFieldState.Redesign : eFieldState.Normal);
            return;
        }
        if (reply.BuildingData is { } data) SetupUnitData(data);
        Settle();
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RegisterCollections();
        Game?._Inventory.UseItem(_ProductNo, 1);
        RefreshZooTicket();
        PlaySFX(eSFXSound.SND_All_Set);
        ContinueUseInventory();
        OnPlaced();
    }

    /// <summary>
    /// A new building of this kind stands on the field, bought or taken out of the inventory: called once the
    /// confirmation has been handled (and the next copy offered). The kinds with a production record start theirs.
    /// </summary>
    protected virtual void OnPlaced() { }

    /// <summary>A building taken out of the building storage comes back onto the field with its footprint.</summary>
    public virtual void OnCompleteTakeOutStorage(Response_GetProduceBuildingStorage? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        if (reply.BuildingData is { Count: > 0 } list) SetupUnitData(list[0]);
        FinishTakeOut(eChangeHudType.buildingStorage);
    }

    /// <summary>A plot taken out of the greenhouse: the farm state takes it out, the building keeps its own record.</summary>
    public virtual void OnCompleteTakeOutGreenHouse(Response_GetGreenHouse? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        if (reply.Farms is { Count: > 0 } farms && farms[0] is { } farm) Game?._Farm.TakeOut(farm);
        FinishTakeOut(eChangeHudType.greenHouse);
    }

    /// <summary>Back on the field with its footprint, under the building holder; its HUD and the one of the place it left are rebuilt.</summary>
    private void FinishTakeOut(eChangeHudType keptIn)
    {
        Settle();
        if (!UnitManager.IsNull)
        {
            UnitManager.Instance.TakeOutBuilding(_ProductID);
            ChangeHud();
            UnitManager.Instance.ChangeHud(keptIn, 0);
        }
        PlaySFX(eSFXSound.SND_All_Set);
    }

    /// <summary>
    /// A building taken out of the inventory holder. Its footprint is written here too: confirmed where it
    /// first appeared (never dragged) it would otherwise occupy no tiles.
    /// </summary>
    public virtual void OnCompleteTakeOutInven(Response_SetInventoryBuildingPos? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        if (reply.BuildingData is { } data) SetupUnitData(data);
        Settle();
        if (!UnitManager.IsNull) UnitManager.Instance.TakeOutBuilding(_ProductID);
        PlaySFX(eSFXSound.SND_All_Set);
    }

    /// <summary>The placement is confirmed: the building is normal again, holds its footprint's tiles and is named after its server id.</summary>
    private void Settle()
    {
        SetRestoreType(eRestoreType.normal);
        AddTileInfo(_TilePosition);
        ResetObjectName();
    }

    private void RegisterCollections()
    {
        if (Game is not { } game) return;
        game._ObjectMastery.Update(_ProductNo, true, true);
        game._EggDecoMastery.Update(_ProductNo, true, true);
    }

    /// <summary>The next copy to buy one footprint further on, while the limit and the price allow it; else back to normal play.</summary>
    public virtual void ContinueBuyBuilding()
    {
        if (!IsEnableBuyBuilding())
        {
            SetFieldState(eFieldState.Normal);
            return;
        }
        CreateNextCopy(eRestoreType.shop);
    }

    /// <summary>The next copy out of the inventory while one is held and the limit allows it; else back to the layout or normal play.</summary>
    public virtual void ContinueUseInventory()
    {
        if (IsEnableUseInvenItem())
        {
            CreateNextCopy(eRestoreType.take_out);
            return;
        }
        SetFieldState(IsRedesignOpen() ? eFieldState.Redesign : eFieldState.Normal);
    }

    /// <summary>Where the next copy goes: one depth on (one less for fences), along x when flipped, along y otherwise.</summary>
    public Vector2 GetNextCopyTile()
    {
        var depth = (int)GetUnitSize().Y;
        if (GetFunctionType() is eUnitFunctionType.fence or eUnitFunctionType.invisible_fence) depth -= 1;
        var tile = _TilePosition;
        return _buildingInfo._Flip ? new Vector2(tile.X - depth, tile.Y) : new Vector2(tile.X, tile.Y - depth);
    }

    private void CreateNextCopy(eRestoreType type)
    {
        if (UnitManager.IsNull) return;
        UnitManager.Instance.CreateRestoreBuilding(type, Utils.TileToServerPos(GetNextCopyTile()), _ProductNo, 1, _buildingInfo._Flip);
    }

    /// <summary>Fewer copies on the field and in the inventory than the limit, and the player can pay the price.</summary>
    public virtual bool IsEnableBuyBuilding()
    {
        var count = UnitManager.IsNull ? 0 : UnitManager.Instance.GetBuildingAmountByAll(_ProductNo);
        return count < GetBuildingLimitCount() && Utils.IsEnablePrice(GetPrice());
    }

    /// <summary>The inventory holds the product and fewer copies than the limit stand on the field.</summary>
    public virtual bool IsEnableUseInvenItem()
    {
        var held = Game?._Inventory.GetInvenItemAmount(_ProductNo) ?? 0;
        var field = UnitManager.IsNull ? 0 : UnitManager.Instance.GetBuildingAmountByField(_ProductNo);
        return held != 0 && field < GetBuildingLimitCount();
    }

    /// <summary>The town-coupon price where the town shop sells the building, else the level-1 row's price.</summary>
    public GoodsBase GetPrice()
    {
        if (DBTableData.GetTable<DataTable.TownCouponShopData>().GetData(_ProductNo) is { } coupon)
            return new GoodsBase { _townCoupon = coupon.TownCoupon, _townLimitLv = coupon.LimitTownLv };
        var row = GetBuildingDetailData(1);
        return new GoodsBase { _cash = row?.Cash ?? 0, _gold = row?.Gold ?? 0, _love = row?.Love ?? 0, _coin = row?.Coin ?? 0 };
    }

    /// <summary>Roads, fences, mailboxes and decorations go with the moving company; every other building stays.</summary>
    public virtual void MovingCompany()
    {
        if (!IsMovedByCompany(GetFunctionType())) return;
        RemoveTileInfo(_TilePosition);
        if (!UnitManager.IsNull) UnitManager.Instance.DestroyBuilding(_ProductID);
    }

    public static bool IsMovedByCompany(eUnitFunctionType type) =>
        type is eUnitFunctionType.none or eUnitFunctionType.mailbox or eUnitFunctionType.collision_building
            or eUnitFunctionType.fence or eUnitFunctionType.invisible_fence or eUnitFunctionType.road;

    private static bool IsRedesignOpen() => IBuildingScreens.Current.IsOpen(eUIType.Redesign);

    protected static void SetFieldState(eFieldState state) => Game?._FieldState.SetFieldState(state);
}
