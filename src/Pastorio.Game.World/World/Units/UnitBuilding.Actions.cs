namespace Pastorio.World.Units;

/// <summary>
/// The player's actions on a building that go to the server one building at a time: upgrade and sell.
/// Each marks the building as waiting with a progress bar, sends its request on the next frame, and its
/// reply handler ends the wait before anything else; without a reply record nothing more changes.
/// </summary>
public partial class UnitBuilding
{
    /// <summary>The map the request is about: the one on show.</summary>
    protected static int MapNo => (int)CharInfo.Instance.GetVisitMapType();

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>The table has a row for the next level.</summary>
    public bool IsEnableUpgrade() => GetBuildingDetailData(_Level + 1) is not null;

    /// <summary>The goods choice of the upgrade: the next level's price in gold and in cash, where offered.</summary>
    public void Upgrade()
    {
        var gold = GetBuildingDetailData(_Level + 1, eGoodsType.Gold);
        var cash = GetBuildingDetailData(_Level + 1, eGoodsType.Cash);
        var price = new GoodsBase
        {
            _gold = gold?.Gold ?? GoodsBase.NotOffered,
            _cash = cash?.Cash ?? GoodsBase.NotOffered,
        };
        IBuildingScreens.Current.OpenUpgradeChoice(_ProductNo, _ProductID, price, CheckUpgrade);
    }

    /// <summary>Asks whether to upgrade; yes pays the way chosen, no sends nothing.</summary>
    public void CheckUpgrade(eGoodsType selected)
    {
        var message = Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.CheckUpgrade, 1), TextData.GetProductName(_ProductNo));
        IPopupScreens.Current.OpenQuestion(
            TextData.GetText(eTextCategory.Popup, TextPopup.CheckUpgrade, 0),
            message,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
            selected == eGoodsType.Cash ? OnUpgradeCash : OnUpgradeGold,
            TextData.GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
            null);
    }

    public void OnUpgradeCash() => StartUpgrade(RequestUpgradeCash);

    public void OnUpgradeGold() => StartUpgrade(RequestUpgradeGold);

    private void StartUpgrade(Action sender)
    {
        RequestNetwork(eProtocol.UpgradeBuilding, true);
        PlaySFX(eSFXSound.SND_Build);
        if (GetFunctionType() == eUnitFunctionType.rest_room_town) IBuildingScreens.Current.ClosePopup(eUIType.RestRoom_Lobby);
        RequestInvoke(sender, 0.001f);
    }

    public void RequestUpgradeCash() => SendUpgrade(1);

    public void RequestUpgradeGold() => SendUpgrade(0);

    private void SendUpgrade(int useCash) =>
        HttpManager.Instance?.Request(new Request_UpgradeBuilding { BuildingID = _ProductID, UseCash = useCash, MapNo = MapNo, IsTile = 0 }, OnCompleteUpgradeBuilding);

    /// <summary>The new level: its record, graphic and HUD, the ticket box or the map's size where they depend on it, and the popup.</summary>
    public virtual void OnCompleteUpgradeBuilding(Response_UpgradeBuilding? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        if (reply.BuildingData is { } data) SetupUnitData(data);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RebuildGraphic();
        ChangeHud();
        RefreshZooTicket();
        RefreshHome();
        IBuildingScreens.Current.OpenProductInfo(eUIType.Popup_Complete_Upgrade_Building, _ProductNo, _ProductID);
    }

    /// <summary>Marks the building for its sale; the request leaves on the next frame.</summary>
    public void Sell()
    {
        RequestNetwork(eProtocol.SellBuilding, true);
        RequestInvoke(RequestSell, 0.001f);
    }

    public void RequestSell() =>
        HttpManager.Instance?.Request(new Request_SellBuilding { MapNo = MapNo, BuildingID = _ProductID }, OnCompleteSellBuilding);

    /// <summary>The gold shown, the footprint freed at once and the building put away.</summary>
    public virtual void OnCompleteSellBuilding(Response_SellBuilding? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetProduceResult(new HudGoodsResult { _gold = reply.Gold });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RemoveTileInfo(_TilePosition);
        RefreshZooTicket();
        if (!UnitManager.IsNull) UnitManager.Instance.DestroyBuilding(_ProductID);
        PlaySFX(eSFXSound.SND_Sell);
    }

    /// <summary>The zoo ticket box depends on the zoo's stations and producers: fetched again after theirs change.</summary>
    public void RefreshZooTicket()
    {
        if (GetFunctionType() is eUnitFunctionType.zoo_station or eUnitFunctionType.zoo_produce_gold or eUnitFunctionType.zoo_produce_exp)
            Game?._TicketBox.Refresh();
    }

    /// <summary>The home's level sets the map's size: the size and the tiles are laid out again.</summary>
    public void RefreshHome()
    {
        if (GetFunctionType() != eUnitFunctionType.home || MapManager.IsNull) return;
        MapManager.Instance.SetMapSize();
        MapManager.Instance.SetMapTile();
    }

    /// <summary>
    /// A level whose package or asset differs from the one drawn gets its own image object; otherwise the
    /// level's animation is played on the one there.
    /// </summary>
    protected void RebuildGraphic()
    {
        var key = GetBundleName() + "/" + GetAssetName();
        if (key == _graphicKey)
        {
            SetGraphic();
            return;
        }
        if (_skeletalObject is { } old)
        {
            old.SetActive(false);
            Destroy(old);
        }
        _SpriteControl = null;
        _skeletalObject = CreateAnimationObject(null);
        if (_skeletalObject is not null && (_graphic ?? Transform).GameObject.GetComponent<UnitPlaceholder>() is { } placeholder) placeholder.Enabled = false;
        SetupUnitSocket();
        SetGraphic();
        SetColor(GetStateColor());
    }

    protected static void PlaySFX(eSFXSound sound)
    {
        if (!SingletonMono<AudioPlayerManager>.IsNull) SingletonMono<AudioPlayerManager>.Instance?.PlaySound(sound);
    }
}
