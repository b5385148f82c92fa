namespace Pastorio.UI.Framework;

public partial class UIManager
{
    public bool IsExistUI(eUIType type) => GetUIInfo(type) is not null;

    public bool IsExistUI(UIInfo? info) => info is not null && IsExistUI(info._base._Type);

    public bool IsExistUI(UIBase? screen) => screen is not null && IsExistUI(screen._Type);

    /// <summary>The open screen of the kind, shown or hidden; null when none is open.</summary>
    public UIBase? GetUI(eUIType type) => GetUIInfo(type)?._base;

    public UIInfo? GetUIInfo(eUIType type)
    {
        for (int i = 0; i < _uiList.Count; i++)
            if (_uiList[i]._base._Type == type) return _uiList[i];
        return null;
    }

    /// <summary>True when the kind is open and its object is not active in the hierarchy.</summary>
    public bool IsDeActiveUI(eUIType type) => GetUI(type) is { } screen && !screen.GameObject.ActiveInHierarchy;

    /// <summary>True when the kind is open and kept hidden.</summary>
    public bool IsEnableActiveSaveUI(eUIType type) => GetUI(type) is { } screen && !screen.GameObject.ActiveSelf;

    /// <summary>True when no shown screen other than the menus, the notices and the marquee is open.</summary>
    public bool IsEmptyPopup()
    {
        for (int i = 0; i < _uiList.Count; i++)
        {
            UIBase screen = _uiList[i]._base;
            eUIType kind = screen._Type;
            if (IsMenu(kind) || IsNonFunc(kind)) continue;
            if (screen.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>True when a notice is showing (the new-animal notice counts here).</summary>
    public bool IsPlayingNonFunctionPopup() =>
        IsExistUI(eUIType.Popup_Non_Function) || IsExistUI(eUIType.Popup_Complete_Collection) || IsExistUI(eUIType.Popup_Reward_Collection)
        || IsExistUI(eUIType.Popup_Reward_Mastery) || IsExistUI(eUIType.Popup_Get_New_Animal);

    public UIPopupNonFunctionData? GetNonFunctionPopup() => _nonFunctionList.Count > 0 ? _nonFunctionList[0] : null;

    public WaitEmptyPopupUIInfo? GetNextWaitUI() => _waitPopupList.Count > 0 ? _waitPopupList[0] : null;

    public bool IsExistWaitUI(eUIType type)
    {
        for (int i = 0; i < _waitPopupList.Count; i++)
            if (_waitPopupList[i]._type == type) return true;
        return false;
    }

    /// <summary>Removes every queued entry of the kind.</summary>
    public void DeleteWaitUI(eUIType type)
    {
        for (int i = _waitPopupList.Count - 1; i >= 0; i--)
            if (_waitPopupList[i]._type == type) _waitPopupList.RemoveAt(i);
    }

    public static bool IsMenu(eUIType type) => type is eUIType.ChattingBar or eUIType.FPSDisplay or eUIType.MainMenu_New or eUIType.MainMenu_Friend_New or eUIType.BottomBar;

    public static bool IsNonFunc(eUIType type) =>
        type is eUIType.Popup_Complete_Collection or eUIType.Popup_Non_Function or eUIType.Popup_Reward_Collection or eUIType.Popup_Reward_Mastery or eUIType.Marquee_Label;

    public static bool IsShopUI(eUIType type) => GetGroup(type) == eUIType.ui_shop_new;

    /// <summary>The building inventory kind of the map on show; <see cref="eUIType.None"/> for an unknown map.</summary>
    public static eUIType GetInvenUITypeByMapType()
    {
        eMapType map = CharInfo.Instance.GetVisitMapType();
        return map switch
        {
            >= eMapType.Farm and <= eMapType.Valley => (eUIType)(1702 + (int)map),
            eMapType.Turtle => eUIType.Inventory_Building_Turtle,
            _ => eUIType.None,
        };
    }

    /// <summary>True when the field state lets the camera zoom: outside the normal state always, else when no popup is in the way.</summary>
    public bool IsEnableZoom() => FieldState.ShownState() != 0 || IsEmptyPopup();

    /// <summary>True when the scene may show: the field waits for the loading screen to allow it.</summary>
    public bool IsEnableShowScene(eSceneName scene) => scene != eSceneName.Field || IsEnableShowFieldScene();

    /// <summary>True when the seasonal loading screen is not open, or is open and allows the field.</summary>
    public bool IsEnableShowFieldScene() => GetUI(Utils.GetLoadingType()) is not ILoadingScreen loading || loading.IsAllowField;

    /// <summary>Passes a loading step to the open seasonal loading screen; nothing when it is not open.</summary>
    public void SetLoadingState(int state)
    {
        if (GetUI(Utils.GetLoadingType()) is ILoadingScreen loading) loading.SetProgress(state);
    }

    /// <summary>The group member of a kind: its value rounded down to a whole hundred.</summary>
    public static eUIType GetGroup(eUIType type) => (eUIType)((int)type / 100 * 100);

    /// <summary>The asset package of a kind's screens: the name of its group member.</summary>
    public static string GetUIBundleName(eUIType type) => GetGroup(type).ToString();

    /// <summary>The object template of a kind: the kind's own name; the touch blocker shares the busy popup's.</summary>
    public static string GetUIAssetName(eUIType type) => string.Format("{0}", type == eUIType.BlockTouch ? eUIType.Connect : type);

    /// <summary>True when a file of the name exists in the persistent "Data" folder.</summary>
    public static bool IsExistAsset(string name) => File.Exists(Path.Combine(Application.PersistentDataPath, "Data", name));
}
