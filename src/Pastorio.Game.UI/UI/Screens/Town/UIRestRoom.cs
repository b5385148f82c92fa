using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The base of the town rest room's screens: the tab bar (lobby, storage, town, mission; the town tab opens
/// nothing), the recycled list with its panel, and closing, which refreshes the rest-room building's mark on
/// the field. A missing watch or time-piece record reads as none held, with the default picture.
/// </summary>
public class UIRestRoom : UIBase
{
    /// <summary>The tabs of the rest room's tab bar.</summary>
    public enum eRestRoomCategory
    {
        lobby = 0,
        storage = 1,
        town = 2,
        mission = 3,
    }

    public UITab? _topTab;

    /// <summary>The tab this screen stands for, fixed by its layout.</summary>
    public eRestRoomCategory _topCategory;

    public WrapContent? _wrapContent;
    public Panel? _panel;

    /// <summary>The list panel's local position at set-up, so that a refresh can scroll the list back to its start.</summary>
    public Vector3 _panelTransform;

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>The player's rest-room state; an empty one without the game's state.</summary>
    protected static RestRoom State => Game?._RestRoom ?? Empty;

    private static readonly RestRoom Empty = new();

    /// <summary>Sets the tab bar up, when the screen has one, with this screen's tab selected.</summary>
    public void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_topCategory);

    /// <summary>Lobby, storage and mission open their screens in place of this one; the town tab and any other number do nothing.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        eUIType next = (eRestRoomCategory)tabNo switch
        {
            eRestRoomCategory.lobby => eUIType.RestRoom_Lobby,
            eRestRoomCategory.storage => eUIType.RestRoom_Storage,
            eRestRoomCategory.mission => eUIType.RestRoom_Mission,
            _ => eUIType.None,
        };
        if (next != eUIType.None && next != _Type) UIManager.Instance.ChangePopup(_Type, next);
    }

    /// <summary>Closes the screen, then rebuilds the rest-room building's mark on the field.</summary>
    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        if (!UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.restroom, 0);
    }

    /// <summary>The player's functional object of the function number; none when the player holds no record of it.</summary>
    public static FunctionalObjectData? GetFunctionalObject(int functionNo) => Game?._FunctionalObject.GetFunctionalObject(functionNo);

    /// <summary>How many of the record the player holds: 0 without a record.</summary>
    public static int AmountOf(FunctionalObjectData? record) => record?.Amount ?? 0;

    /// <summary>The watch record of the rest room's watch function.</summary>
    public static FunctionalObjectData? GetWatch() => GetFunctionalObject(State.GetInfo()?.FunctionNo ?? 0);

    /// <summary>The time-piece record of the rest room's piece function.</summary>
    public static FunctionalObjectData? GetTimePiece() => GetFunctionalObject(State.GetInfo()?.PieceFunctionNo ?? 0);

    /// <summary>A functional object's picture, the default one without a record.</summary>
    public void DrawRecord(UISprite? sprite, FunctionalObjectData? record) => DrawObject(sprite, record?.ObjectNo ?? 0, 1f, 1, true);

    /// <summary>A rest-room reply kept: the record, then the resting kinds and the town's entries (an absent list leaves it as it was).</summary>
    public static void Store(RestRoomInfo? info, List<RestRoomStorageInfo>? storage, List<TownResidentRestRoomInfo>? town)
    {
        if (info is not null) State.UpdateInfo(info);
        if (storage is not null) State.UpdateStorage(storage);
        if (town is not null) State.UpdateTownStorage(town);
    }

    /// <summary>A whole number with thousands separators.</summary>
    public static string Number(int value) => value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The list re-laid from its first row, scrolling stopped, the panel back where it started.</summary>
    public void RefreshWrapContents()
    {
        _panel?.GameObject.GetComponent<ScrollView>()?.StopMomentum();
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }
}
