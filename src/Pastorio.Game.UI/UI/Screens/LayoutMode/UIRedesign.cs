using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The toolbar of the layout mode: four category toggles that hide or show whole groups of units, the
/// stored-buildings list, the animal finder, the moving company and the end of the mode, which reports
/// every moved building and animal. Nothing acts while a building stands where it may not stand.
/// </summary>
public class UIRedesign : UIBase
{
    /// <summary>The skill that clears the map of fences and roads.</summary>
    public const int MovingCompanySkill = 220009;

    public const string ActiveSprite = "btn_yellow_1";
    public const string DeactiveSprite = "btn_brown_1";

    /// <summary>The text key of the moving company's question (title 0, message 1).</summary>
    public const int MovingCompanyText = 131;

    public List<ActiveItem> _activeItems = [];
    public List<Label> _nonExcuteLabel = [];

    private static UnitManager Units => UnitManager.Instance;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        for (int i = 0; i < _activeItems.Count; i++) _activeItems[i].SetActive(_activeItems[i]._active);
    }

    /// <summary>The category toggle of a kind, or none when the toolbar has no such toggle.</summary>
    public ActiveItem? GetActiveItem(eActiveType type) => (int)type < _activeItems.Count ? _activeItems[(int)type] : null;

    public void OnClickBuilding() => OnClickActive(eActiveType.building);

    public void OnClickAnimal() => OnClickActive(eActiveType.animal);

    public void OnClickFence() => OnClickActive(eActiveType.fence);

    public void OnClickETC() => OnClickActive(eActiveType.etc);

    private void OnClickActive(eActiveType type)
    {
        if (IsExistDisableMoveBuilding() || GetActiveItem(type) is not { } item) return;
        item.SetActive(!item._active);
        SetActiveObject(type, item._active);
    }

    /// <summary>Shows or hides, graphic and touch together, every unit of the category; the turtle head keeps its state.</summary>
    public static void SetActiveObject(eActiveType type, bool active)
    {
        CloseRedesignFunction();
        if (type == eActiveType.animal)
        {
            List<UnitAnimal> animals = Units.GetAnimalList();
            for (int i = 0; i < animals.Count; i++) animals[i].SetActiveGraphic(active);
        }
        List<UnitBuilding> buildings = Units.GetBuildingList();
        for (int i = 0; i < buildings.Count; i++)
        {
            UnitBuilding building = buildings[i];
            if (Utils.IsTurtleHead(building._ProductNo) || !IsEnableActive(building.GetFunctionType(), type)) continue;
            building.SetActiveGraphic(active);
        }
    }

    public static bool IsEnableActive(eUnitFunctionType function, eActiveType type) => GetActiveType(function) == type;

    /// <summary>The category of a building by its function kind: the field's buildings, the fences and roads, or the rest.</summary>
    public static eActiveType GetActiveType(eUnitFunctionType function) => function switch
    {
        eUnitFunctionType.animal_shop or eUnitFunctionType.home or eUnitFunctionType.produce_exp or eUnitFunctionType.produce_love
            or eUnitFunctionType.produce_gold or eUnitFunctionType.storage_animal or eUnitFunctionType.produce_cash
            or eUnitFunctionType.produce_crown or eUnitFunctionType.farm or eUnitFunctionType.ship_gold or eUnitFunctionType.ship_cash
            or eUnitFunctionType.toy_factory or eUnitFunctionType.breed_house or eUnitFunctionType.gift_house
            or eUnitFunctionType.produce_random_product or eUnitFunctionType.zoo_station or eUnitFunctionType.ship_ghost
            or eUnitFunctionType.green_house or eUnitFunctionType.produce_building_storage or eUnitFunctionType.adventure_house
            or eUnitFunctionType.produce_random_amount_object or eUnitFunctionType.zoo_produce_gold or eUnitFunctionType.zoo_produce_exp
            or eUnitFunctionType.produce_random_exp or eUnitFunctionType.produce_random_love_cash or eUnitFunctionType.produce_random_gold
            or eUnitFunctionType.produce_random_cash or eUnitFunctionType.produce_object or eUnitFunctionType.produce_random_love_gold
            or eUnitFunctionType.asset_refill or eUnitFunctionType.wall or eUnitFunctionType.squirrel_house or eUnitFunctionType.magic_tree
            or eUnitFunctionType.dream_tree or eUnitFunctionType.produce_multiple or eUnitFunctionType.lucky_fountain
            or eUnitFunctionType.farm_town or eUnitFunctionType.ship_town or eUnitFunctionType.rest_room_town
            or eUnitFunctionType.squirrel_house_town or eUnitFunctionType.stall => eActiveType.building,
        eUnitFunctionType.fence or eUnitFunctionType.invisible_fence or eUnitFunctionType.road or eUnitFunctionType.zoo_road_straight_01
            or eUnitFunctionType.zoo_road_cross_01 or eUnitFunctionType.zoo_road_cross_02 or eUnitFunctionType.zoo_road_straight_02 => eActiveType.fence,
        _ => eActiveType.etc,
    };

    /// <summary>True while a building on the field (not kept, not in the inventory, not a field in the greenhouse) stands where it may not stand.</summary>
    public static bool IsExistDisableMoveBuilding()
    {
        if (UnitManager.IsNull) return false;
        List<UnitBuilding> buildings = Units.GetBuildingList();
        for (int i = 0; i < buildings.Count; i++)
        {
            UnitBuilding building = buildings[i];
            if (building.GetMoveEnable() || building._BuildingInfo._IsInven || Units.IsStore(building)) continue;
            return true;
        }
        return false;
    }

    private static bool IsExistRequestBuilding()
    {
        List<UnitBuilding> buildings = Units.GetBuildingList();
        for (int i = 0; i < buildings.Count; i++)
        {
            if (buildings[i].IsRequest()) return true;
        }
        return false;
    }

    /// <summary>Drops the unit being added: the open placement overlay's exit runs.</summary>
    public static void DestroyAddObject()
    {
        if (UIManager.Instance.GetUI(eUIType.RedesignAdd_Animal) is UIRedesignAdd animal) animal.OnClickExit();
        if (UIManager.Instance.GetUI(eUIType.RedesignAdd_Building) is UIRedesignAdd building) building.OnClickExit();
    }

    /// <summary>Deselects the selected building: the open function overlay's exit runs.</summary>
    public static void CloseRedesignFunction()
    {
        if (UIManager.Instance.GetUI(eUIType.RedesignFunction) is UIRedesignFunction function) function.OnClickExit();
    }

    /// <summary>Fetches the inventory of the map on show and opens the stored-buildings list with it.</summary>
    public void OnClickInventory()
    {
        if (IsExistDisableMoveBuilding() || IsExistRequestBuilding()) return;
        DestroyAddObject();
        CloseRedesignFunction();
        HttpManager.Instance?.Request(new Request_GetInventory { MapNo = (int)CharInfo.Instance.GetVisitMapType() }, OnCompleteGetInventory);
    }

    public static void OnCompleteGetInventory(Response_GetInventory? reply)
    {
        if (reply is null || SingletonMono<GameInfo>.Instance is not { } game) return;
        game._Inventory.Init(reply.InventoryData);
        UIManager.Instance.OpenPopup(eUIType.Redesign_Inventory);
    }

    public void OnClickFindAnimal()
    {
        if (IsExistDisableMoveBuilding()) return;
        DestroyAddObject();
        UIManager.Instance.OpenPopup(eUIType.Redesign_Find_Animal);
    }

    /// <summary>Offers the moving company for its crowns.</summary>
    public void OnClickSkill()
    {
        if (IsExistDisableMoveBuilding()) return;
        DestroyAddObject();
        CloseRedesignFunction();
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, MovingCompanyText, 0),
            _message = GetText(eTextCategory.Popup, MovingCompanyText, 1),
            _goods = GetPrice(MovingCompanySkill),
            _button1 = new UIPopupButton { _action = OnUseSkill, _enable = true },
            _button2 = new UIPopupButton { _action = OnUseSkill, _enable = true },
        });
    }

    /// <summary>The price of a skill: the crowns of its row, and no gold price.</summary>
    public static GoodsBase GetPrice(int skillNo) => new()
    {
        _crown = DBTableData.GetTable<DataTable.SkillShopData>().GetData(skillNo)?.BuyCrown ?? 0,
        _gold = GoodsBase.NotOffered,
    };

    public static void OnUseSkill(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_BuySkill
        {
            SkillNo = MovingCompanySkill,
            TargetIDList = [CharInfo.Instance.GetVisitUserNo()],
            MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        }, OnCompleteSkill);

    public static void OnCompleteSkill(Response_BuySkill? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (!UnitManager.IsNull) Units.UseMovingCompany();
    }

    /// <summary>Ends the mode: drops and deselects, reports the moves, shows every unit again and returns to normal play.</summary>
    public virtual void OnClickEnd()
    {
        if (IsExistDisableMoveBuilding()) return;
        EndRedesign();
    }

    protected static void EndRedesign()
    {
        DestroyAddObject();
        CloseRedesignFunction();
        Units.SendBuildingPosition(null);
        Units.SendAnimalPositon(null);
        UIManager.Instance.ClosePopup(eUIType.Redesign);
        Units.SetActiveUnitImpossibleStorage(true);
        Units.SetActiveExceptFarm(true);
        SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(eFieldState.Normal);
    }

    public enum eActiveType
    {
        building = 0,
        animal = 1,
        fence = 2,
        etc = 3,
    }

    /// <summary>One category toggle: its background turns yellow while the category is shown, brown while hidden.</summary>
    public class ActiveItem
    {
        public UISprite? _background;
        public UISprite? _activeIcon;
        public UISprite? _deactiveIcon;
        public Button? _button;
        public bool _active = true;

        public void SetActive(bool active)
        {
            _active = active;
            if (_background is not null) _background.SpriteName = active ? ActiveSprite : DeactiveSprite;
            if (_activeIcon is not null) UIBase.SetActive(_activeIcon.GameObject, active);
            if (_deactiveIcon is not null) UIBase.SetActive(_deactiveIcon.GameObject, !active);
        }
    }
}
