/*
 * Draws the map buttons and turns a tap into travel, an offer to buy or nothing, depending on
 * whose farm is shown and whether the map is available. SetupData finds the friend record first,
 * because the drawing in SetWorldMap reads it. A tap enters at OnClickMap, which closes the screen
 * for the current map and otherwise branches by farm owner. A purchase runs from CheckBuyMap
 * through the goods popup, the question in OnBuyMap and SendBuyMap to OnCompleteBuyMap, which
 * redraws the buttons. The numeric map type indexes the button list, the product list and the
 * ownership flags alike.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The six maps of a farm as buttons. On the player's own farm an owned map is travelled to and an unowned
/// one offered for gold or premium currency (the Turtle map only with a compass); on another player's farm
/// the maps that player has are travelled to. Every move goes through the loading scene.
/// </summary>
public class UIWorldMap : UIBase
{
    /// <summary>The quest description the unowned Turtle map shows while the player has no compass.</summary>
    public const int TurtleMapDescNo = 99996;

    public UIWorldMap_Contents _contents = null!;
    /// <summary>
    /// Null on the player's own farm, while GameInfo does not exist, or when the visited user is
    /// not found; IsExistVisitMap then leaves only the farm open.
    /// </summary>
    public FriendInfo? _friendInfo;
    public eMapType _moveMapType;

    private static readonly eMapType[] Maps = [eMapType.Farm, eMapType.Beach, eMapType.Toy, eMapType.Zoo, eMapType.Valley, eMapType.Turtle];

    private static CharInfo Char => CharInfo.Instance;

    private static bool IsMyFarmShown => Char.IsMyFarm();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _friendInfo = IsMyFarmShown || SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Friend.GetFriend(Char.GetVisitUserNo());
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetWorldMap();
    }

    public override void SetupTouchEvent() => _contents._close._button?.OnClick.Set(OnClickClose);

    /// <summary>Draws every map button and gives it its one tap action; the current map is marked.</summary>
    public void SetWorldMap()
    {
        foreach (eMapType map in Maps)
        {
            // The list is indexed by map type, with a placeholder at 0, so six buttons need seven
            // entries; a type past the end is left undrawn.
            if ((int)map >= _contents._map.Count) continue;
            UIContentsBase.IconButton button = _contents._map[(int)map];
            SetMapSprite(button, map);
            eMapType tapped = map;
            // The lambda holds this pass's own map, so each button keeps its own target. This
            // method runs again after a purchase, and Set keeps one action per button.
            button._button?.OnClick.Set(() => OnClickMap(tapped));
            // The mark moves under the current map's button with false, which keeps its local
            // offset, so it sits at the same spot on whichever button carries it.
            if (IsEqualVisitMap(map) && _contents._current is { } mark && button._button is { } host)
                mark.Transform.SetParent(host.GameObject.Transform, false);
        }
    }

    public void SetMapSprite(UIContentsBase.IconButton button, eMapType map)
    {
        ArgumentNullException.ThrowIfNull(button);
        string sprite = GetSpriteName(map);
        bool exists = IsExistMap(map);
        // The button face and the icon take the same sprite and tint; an unavailable map is dimmed
        // to 35% grey on both.
        if (button._button?.GameObject.GetComponent<UISprite>() is { } face)
        {
            face.SpriteName = sprite;
            face.Color = exists ? Color.White : new Color(0.35f, 0.35f, 0.35f);
        }
        if (button._icon is { } icon)
        {
            icon.SpriteName = sprite;
            icon.Color = exists ? Color.White : new Color(0.35f, 0.35f, 0.35f);
        }
    }

    /// <summary>
    /// The enum member's name is part of the sprite name: an available Beach gives "Beach_0", an
    /// unavailable one "Beach_1". Renaming a member therefore changes which sprite is looked up.
    /// </summary>
    public string GetSpriteName(eMapType map) => map + (IsExistMap(map) ? "_0" : "_1");

    public bool IsExistMap(eMapType map) => IsMyFarmShown ? IsExistMyMap(map) : IsExistVisitMap(map);

    /// <summary>
    /// The range test runs before the index, so type 0 or 7 gives false without touching Enable,
    /// which must reach index 6.
    /// </summary>
    public static bool IsExistMyMap(eMapType map) => (int)map is > 0 and < 7 && Char._Map.Enable[(int)map];

    /// <summary>The farm always; another map when the visited friend's record gives it a size. A visited user missing from the friend list shows the farm only.</summary>
    public bool IsExistVisitMap(eMapType map)
    {
        if (map == eMapType.Farm) return true;
        if (_friendInfo is not { } f) return false;
        return map switch
        {
            eMapType.Beach => f.Map2_Size > 0,
            eMapType.Toy => f.Map3_Size > 0,
            eMapType.Zoo => f.Map4_Size > 0,
            eMapType.Valley => f.Map5_Size > 0,
            eMapType.Turtle => f.Map6_Size > 0,
            _ => false,
        };
    }

    public static bool IsEqualVisitMap(eMapType map) => Char.GetVisitMapType() == map;

    public void OnClickMap(eMapType map)
    {
        if (IsEqualVisitMap(map))
        {
            OnClickClose();
            return;
        }
        if (IsMyFarmShown) OnClickMyFarm(map);
        else OnClickFriendFarm(map);
    }

    public void OnClickMyFarm(eMapType map)
    {
        // Ownership is tested first, so an owned Turtle map is travelled to without a compass; the
        // compass matters only for the offer.
        if (IsExistMyMap(map)) MoveMap(map);
        else if (map != eMapType.Turtle) CheckBuyMap(map);
        else CheckBuyTurtleMap();
    }

    public void OnClickFriendFarm(eMapType map)
    {
        if (IsExistVisitMap(map)) MapLoading(map);
    }

    /// <summary>The local notifications scheduled and the moved animals reported, then the map road.</summary>
    public static void MoveMap(eMapType map)
    {
        // Runs before the loading starts, while the farm is still the current one.
        // OnClickFriendFarm calls MapLoading directly and skips this step.
        MidNightTimer.LeavingFarm(true);
        MapLoading(map);
    }

    public static void MapLoading(eMapType map) => MapTravel.MapLoading(Char.GetVisitUserNo(), map);

    public void CheckBuyTurtleMap()
    {
        // A missing GameInfo, a missing compass record and an amount of zero all count as no
        // compass, which leads to the description popup.
        int compasses = SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.TurtleIslandCompass)?.Amount ?? 0;
        if (compasses > 0) CheckBuyMap(eMapType.Turtle);
        else ShowDescTurtleMap();
    }

    public static void ShowDescTurtleMap() => UIManager.Instance.OpenPopup(eUIType.Quest_Desc, new UIPopupProductInfoData { _productNo = TurtleMapDescNo });

    public UIWorldMap_Contents.MapProduct? GetMapProduct(eMapType map) => (int)map < _contents._productNo.Count ? _contents._productNo[(int)map] : null;

    /// <summary>The goods choice at the map's two rows' prices; a map without both rows is not offered.</summary>
    public void CheckBuyMap(eMapType map)
    {
        DataTable.CashShop table = DBTableData.GetTable<DataTable.CashShop>();
        // All three lookups must succeed, since the popup below reads both price rows; the first
        // that fails ends in the warning.
        if (GetMapProduct(map) is not { } product || table.GetData(product._goldMapNo) is not { } gold || table.GetData(product._cashMapNo) is not { } cash)
        {
            Log.Warning("No purchase rows for the map " + map + "; it is not offered.");
            return;
        }
        // _productID carries the map type, not a shop number, and OnBuyMap casts it back. Only the
        // premium price comes from the cash row; gold, love, coin and the level limit come from
        // the gold row. Both buttons share one action, so the currency is told apart by
        // _selectGoodsType.
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckBuyProductUsingName, 1), TextData.GetProductName(product._goldMapNo)),
            _productID = (int)map,
            _goods = new GoodsBase { _cash = cash.BuyCash, _gold = gold.BuyGold, _goldLimitLv = gold.LimitLv, _love = gold.BuyLove, _coin = gold.BuyCoin, _productNo = product._goldMapNo },
            _button1 = new UIPopupButton { _action = OnBuyMap, _enable = true },
            _button2 = new UIPopupButton { _action = OnBuyMap, _enable = true },
        });
    }

    public void OnBuyMap(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var map = (eMapType)data._productID;
        // Anything other than an explicit cash choice counts as gold. The result is captured by
        // the question's confirm action, so nothing is sent until the player agrees.
        bool cash = data is UIPopupSelectGoodsData { _selectGoodsType: eGoodsType.Cash };
        IPopupScreens.Current.OpenQuestion(
            GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
            GetText(eTextCategory.Info, TextInfo.ButtonName, 2),
            () => { if (cash) OnBuyCash(map); else OnBuyGold(map); },
            GetText(eTextCategory.Info, TextInfo.ButtonName, 3),
            null);
    }

    /// <summary>
    /// A map without a product entry becomes 0, which SendBuyMap drops without a request.
    /// </summary>
    public void OnBuyCash(eMapType map) => SendBuyMap(GetMapProduct(map)?._cashMapNo ?? 0);

    public void OnBuyGold(eMapType map) => SendBuyMap(GetMapProduct(map)?._goldMapNo ?? 0);

    private void SendBuyMap(int productNo)
    {
        if (productNo == 0) return;
        HttpManager.Instance?.Request(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = 1 }, OnCompleteBuyMap);
    }

    public void OnCompleteBuyMap(Response_BuyCashProduct? reply)
    {
        if (reply == null) return;
        Utils.OpenAlertPopup(TextPopup.BuyProduct, null, null);
        // The member data goes in before the redraw, because SetWorldMap reads ownership from the
        // same CharInfo.
        Char.UpdateCharInfo(reply.MemberData);
        SetWorldMap();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
