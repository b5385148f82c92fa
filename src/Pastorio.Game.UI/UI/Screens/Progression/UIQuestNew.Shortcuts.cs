namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The quest shortcuts: whether a quest's help offers to take the player where the quest is done, and
/// carrying that out by the quest's action code (a shop picker, a building's info screen, another screen,
/// or a menu button), after the check that the quest can be done on the map the player is on.
/// </summary>
public partial class UIQuestNew
{
    /// <summary>The functional building each action code leads to, by building product number.</summary>
    public static readonly IReadOnlyList<(eQuestActionCode Code, int BuildingNo)> ActionCodeTargets =
    [
        (eQuestActionCode.Make_Toy, 23203),
        (eQuestActionCode.Breed_Animal_By_Breed_House, 23027),
        (eQuestActionCode.Take_Present_By_Present_House, 23010),
        (eQuestActionCode.Use_Lucky_Fountain, 23503),
        (eQuestActionCode.Produce_Dream_Tree, 23603),
        (eQuestActionCode.Complete_Adventure_House, 22040),
        (eQuestActionCode.Regist_Stall_Sell, 22041),
        (eQuestActionCode.Complete_Sell_Stall_Sell, 22041),
    ];

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>Fills the action codes' buildings.</summary>
    public void SetActionCodeTarget()
    {
        _actionCodeTarget.Clear();
        foreach ((eQuestActionCode code, int buildingNo) in ActionCodeTargets) _actionCodeTarget[code] = buildingNo;
    }

    /// <summary>The building an action code leads to; 0 for a code without one.</summary>
    public int GetActionCodeTarget(eQuestActionCode code) => _actionCodeTarget.GetValueOrDefault(code);

    private static DataForm.QuestTargetData? GetTarget(int questNo) => DBTableData.GetTable<DataTable.QuestTargetData>()?.GetData(questNo);

    /// <summary>Whether the quest's help offers the shortcut: never without a target row; else by the quest's action code.</summary>
    public bool IsEnableQuestShortCut(Quest.QuestInfo quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (GetTarget(quest._serverInfo.QuestNo) is not { } target) return false;
        switch ((eQuestActionCode)quest._serverInfo.ActionCodeNo)
        {
            case eQuestActionCode.Buy_Building:
            case eQuestActionCode.Regist_Animal:
                return Game?._Shop.IsExistShop(target.TargetNo) == true;
            case eQuestActionCode.Upgrade_Building:
            case eQuestActionCode.Produce_Building:
            case eQuestActionCode.Produce_Multiple_Building:
                return target.TargetNo != 0;
            case eQuestActionCode.Love_Friends_Animal:
            case eQuestActionCode.Make_Toy:
            case eQuestActionCode.Buy_Animal_Certification:
            case eQuestActionCode.Hatch_Egg:
            case eQuestActionCode.Send_Present:
            case eQuestActionCode.Breed_Animal_By_Breed_House:
            case eQuestActionCode.Take_Present_By_Present_House:
            case eQuestActionCode.Use_Lucky_Fountain:
            case eQuestActionCode.Make_Cook:
            case eQuestActionCode.Use_Cook:
            case eQuestActionCode.Dive_Coral_Office:
            case eQuestActionCode.Cure_Coral:
            case eQuestActionCode.Produce_Dream_Tree:
            case eQuestActionCode.Flamingo_Exchange_Set:
            case eQuestActionCode.Flamingo_Exchange_Complete:
            case eQuestActionCode.Complete_Adventure_House:
            case eQuestActionCode.Regist_Stall_Sell:
            case eQuestActionCode.Complete_Sell_Stall_Sell:
                return true;
            default:
                return false;
        }
    }

    /// <summary>The maps a target row allows, in map order; empty when every flag is 0 (any map).</summary>
    public static List<eMapType> GetQuestMaps(DataForm.QuestTargetData target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var maps = new List<eMapType>(6);
        if (target.Farm == 1) maps.Add(eMapType.Farm);
        if (target.Beach == 1) maps.Add(eMapType.Beach);
        if (target.Toy == 1) maps.Add(eMapType.Toy);
        if (target.Zoo == 1) maps.Add(eMapType.Zoo);
        if (target.Valley == 1) maps.Add(eMapType.Valley);
        if (target.Turtle == 1) maps.Add(eMapType.Turtle);
        return maps;
    }

    /// <summary>Carries the help popup's shortcut out (run by its button before the popup closes).</summary>
    public void OpenQuestShortCut(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        DataForm.QuestTargetData? target = GetTarget(popupData._productID);
        if (target is not null)
        {
            List<eMapType> maps = GetQuestMaps(target);
            if (maps.Count > 0 && !maps.Contains(CharInfo.Instance.GetVisitMapType()))
            {
                Utils.OpenAlertPopup(TextPopup.CheckQuestTargetMap, GetText(eTextCategory.Info, TextInfo.MapName, (int)maps[0]), null);
                return;
            }
        }
        int targetNo = target?.TargetNo ?? 0;
        var code = (eQuestActionCode)popupData._productNo;
        switch (code)
        {
            case eQuestActionCode.Buy_Building:
                if (IsInInventory(targetNo)) OpenExistBuilding(0, 2);
                else if (IsInShop(targetNo)) OpenCheckBuyAmountPopup(targetNo);
                break;
            case eQuestActionCode.Upgrade_Building:
            case eQuestActionCode.Produce_Building:
            case eQuestActionCode.Produce_Multiple_Building:
                OpenBuildingOnMap(targetNo);
                break;
            case eQuestActionCode.Make_Toy:
            case eQuestActionCode.Breed_Animal_By_Breed_House:
            case eQuestActionCode.Take_Present_By_Present_House:
            case eQuestActionCode.Use_Lucky_Fountain:
            case eQuestActionCode.Produce_Dream_Tree:
            case eQuestActionCode.Complete_Adventure_House:
            case eQuestActionCode.Regist_Stall_Sell:
            case eQuestActionCode.Complete_Sell_Stall_Sell:
                OpenFunctionalBuilding(GetActionCodeTarget(code));
                break;
            case eQuestActionCode.Regist_Animal:
            case eQuestActionCode.Buy_Animal_Certification:
                HttpManager.Instance?.Request(new Request_GetMemberEggMileage(), OnCompleteGetEggMileage);
                break;
            case eQuestActionCode.Send_Present:
                UIManager.Instance.ChangePopup(_Type, eUIType.Present_Send);
                break;
            case eQuestActionCode.Use_Cook:
                HttpManager.Instance?.Request(new Request_GetInventory { MapNo = (int)CharInfo.Instance.GetVisitMapType() }, OnCompleteGetInventory);
                break;
            case eQuestActionCode.Dive_Coral_Office:
            case eQuestActionCode.Cure_Coral:
                HttpManager.Instance?.Request(new Request_GetCoralOffice(), OnCompleteGetCoralOffice);
                break;
            case eQuestActionCode.Love_Friends_Animal:
                OnClickClose();
                if (UIManager.Instance.GetUI(eUIType.BottomBar) is UIBottomBar bar) bar.OnClickSocial();
                break;
            case eQuestActionCode.Hatch_Egg:
            case eQuestActionCode.Make_Cook:
            case eQuestActionCode.Flamingo_Exchange_Set:
            case eQuestActionCode.Flamingo_Exchange_Complete:
                OnClickClose();
                if (UIManager.Instance.GetUI(eUIType.MainMenu_New) is UIMainMenu menu) PressMenuButton(menu, code);
                break;
        }
    }

    private static void PressMenuButton(UIMainMenu menu, eQuestActionCode code)
    {
        if (code == eQuestActionCode.Hatch_Egg) menu.OnClickFever();
        else if (code == eQuestActionCode.Make_Cook) menu.OnClickCook();
        else menu.OnClickFlamingo();
    }

    /// <summary>The picker of the one-product link shop on this list, for a product the shop list holds; the list stays open.</summary>
    public void OpenCheckBuyAmountPopup(int productNo) => UIShop_Link.GetOrAdd(this).OpenCheckBuyAmount(productNo);

    /// <summary>
    /// A functional building's shortcut: the alert while it lies in the inventory; its info screen (the list
    /// closing) when one stands placed; else the picker when the shop sells it.
    /// </summary>
    public void OpenFunctionalBuilding(int buildingNo)
    {
        if (!Utils.IsBuilding(buildingNo)) return;
        if (IsInInventory(buildingNo))
        {
            OpenExistBuilding(0, 2);
            return;
        }
        if (UnitManager.Instance.IsExistFieldBuilding(buildingNo))
        {
            if (DBTableData.GetTable<DataTable.BuildingShop>()?.GetData(buildingNo) is not { } row) return;
            if (UnitManager.Instance.FindBuilding((eUnitFunctionType)row.FunctionNo) is not { } building) return;
            building.ShowUnitInfo();
            OnClickClose();
            return;
        }
        if (IsInShop(buildingNo)) OpenCheckBuyAmountPopup(buildingNo);
    }

    /// <summary>A building to upgrade or produce in: why not when it stands placed, stored or held; else the picker when the shop sells it.</summary>
    private void OpenBuildingOnMap(int buildingNo)
    {
        if (UnitManager.Instance.IsExistFieldBuilding(buildingNo)) Utils.OpenAlertPopup(TextPopup.AlreadyInstallMap, string.Empty, null);
        else if (UnitManager.Instance.IsExistStoreBuilding(buildingNo)) OpenExistBuilding(0, 21);
        else if (IsInInventory(buildingNo)) OpenExistBuilding(0, 2);
        else if (IsInShop(buildingNo)) OpenCheckBuyAmountPopup(buildingNo);
    }

    private static void OpenExistBuilding(int key, int type) =>
        Utils.OpenAlertPopup(TextPopup.ExistBuilding, GetText(eTextCategory.Info, TextInfo.PopupName + key, type), null);

    private static bool IsInInventory(int productNo) => Game?._Inventory.IsExistInventory(productNo) == true;

    private static bool IsInShop(int productNo) => Game?._Shop.IsExistShop(productNo) == true;

    private void OnCompleteGetEggMileage(Response_GetMemberEggMileage? reply)
    {
        if (reply is null) return;
        Game?._EggMileage.Update(reply.EggMileageData);
        UIManager.Instance.ChangePopup(_Type, eUIType.Shop_Animal, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Animal });
    }

    private void OnCompleteGetInventory(Response_GetInventory? reply)
    {
        if (reply is null) return;
        Game?._Inventory.Init(reply.InventoryData);
        UIManager.Instance.ChangePopup(_Type, eUIType.Inventory_Cooking, new UIPopupInventoryData { _invenCategory = UIInventory.eInvenCategory.Cooking_Tab2 });
    }

    private void OnCompleteGetCoralOffice(Response_GetCoralOffice? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetCoralOffice, reply);
        UIManager.Instance.ChangePopup(_Type, eUIType.CoralOffice);
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(eSFXSound.SND_BD_SeaOffice);
    }
}
