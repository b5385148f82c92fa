using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>
/// The to-do list: short hints of what the player can collect or look at now, each leading to its feature,
/// mostly through the main menu's tap for it. The rows are built once, when the screen opens, from the
/// player's state at that moment; with the show-again toggle on at closing, the field does not open the list
/// by itself again until the next day.
/// </summary>
public sealed partial class UINotificationCenter : UIBase
{
    /// <summary>The text of every row: Info 65, the row's kind as the type.</summary>
    public const int TextKey = TextInfo.NotificationCenter;

    /// <summary>The icon of the offerwall row.</summary>
    public const int OfferwallObjectNo = 82099;

    public enum eNotificationType
    {
        Event = 0,
        Achievement = 1,
        TakePresend = 2,
        Ranking = 3,
        BreedHouseReward = 4,
        TownAttendance = 5,
        DailyProduct = 6,
        InAppPackage = 7,
        ExtendFlatRateInApp = 8,
        Offerwall = 9,
    }

    /// <summary>A row: its text, the product whose picture is its icon (0: none), its kind and its tap.</summary>
    public sealed class NotificationInfo
    {
        public string _desc = string.Empty;
        public int _objectNo;
        public eNotificationType _type;
        public Action? _action;
    }

    public UINotificationCenter_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<NotificationInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _contents ??= GameObject.GetComponent<UINotificationCenter_Contents>();
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
    }

    /// <summary>Binds the row filler and lays the rows downward: real indices from 1 − count to 0.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = _list.Count > 0 ? 1 - _list.Count : 0;
        _wrapContent.MaxIndex = 0;
        RefreshWrapContents();
    }

    public void RefreshItemList()
    {
        _list.Clear();
        SetItemList();
        InitWrapContents();
    }

    /// <summary>Back to the top: the rows re-laid in name order, the panel where it stood at set-up, no clip offset.</summary>
    public void RefreshWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.GetComponent<UIWrapNotificationCenterItem>()?.Set(null, null));
        ScrollToStart(_panel, _panelTransform);
    }

    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>Fills the row at |real index| and gives it that row's tap.</summary>
    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        var info = GetItemByIndex(Math.Abs(realIndex));
        item.GetComponent<UIWrapNotificationCenterItem>()?.Set(info, info is null ? null : () => OnClickNotification(info));
    }

    public NotificationInfo? GetItemByIndex(int index) => IsExistItem(index) ? _list[index] : null;

    public bool IsExistItem(int index) => _list.Count > 0 && index >= 0 && index < _list.Count;

    public int GetItemCount() => _list.Count;

    public static void OnClickNotification(NotificationInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        info._action?.Invoke();
    }

    public void OnClickClose()
    {
        if (_contents?._showAgain is { Value: true }) Utils.SetToday(ePrefsKey.Last_Notification_Date);
        Close();
    }

    public static bool IsShowInAppPolicy() =>
        !SingletonMono<DeviceInfo>.IsNull && DeviceInfo.Instance?._Option.GetLanguage() == eLanguageType.ko;

    private static void Close() => UIManager.Instance.ClosePopup(eUIType.NotificationCenter);
}
