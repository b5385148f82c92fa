namespace Pastorio.UI.Framework;

/// <summary>
/// Seam of the screen manager until the screen framework replaces it: it keeps which screens are open,
/// with their parameter records, and the queue of waiting popups, and draws nothing. It follows the
/// manager's rules that callers rely on: a kind already open is not opened twice, closing a kind that is
/// not open does nothing, a waiting popup replaces a waiting one of the same kind.
/// </summary>
public class UIManager
{
    private static UIManager? _instance;

    // A new engine host starts from an empty seam.
    static UIManager() => EngineHost.HostStarted += static _ => _instance = null;

    private readonly List<OpenScreen> _open = [];
    private readonly List<OpenScreen> _waiting = [];

    public static UIManager Instance => _instance ??= new UIManager();

    public static bool IsNull => _instance == null;

    /// <summary>Drops the instance (tests start from an empty manager).</summary>
    public static void Release() => _instance = null;

    /// <summary>The open screens in opening order.</summary>
    public IReadOnlyList<OpenScreen> OpenScreens => _open;

    /// <summary>The popups waiting for their turn, in queue order.</summary>
    public IReadOnlyList<OpenScreen> WaitingPopups => _waiting;

    /// <summary>How many bottom-bar refreshes were asked, by part (index = <see cref="eChangeStatusBarType"/>).</summary>
    public int[] BottomBarRefreshes { get; } = new int[4];

    /// <summary>The new badges of the main menu as last set.</summary>
    public Dictionary<eMainMenuType, bool> MainMenuNewIcons { get; } = [];

    /// <summary>Raised when a screen opens.</summary>
    public event Action<eUIType, UIBaseData?>? Opened;

    /// <summary>Raised when a screen closes.</summary>
    public event Action<eUIType>? Closed;

    public void OpenPopup(eUIType type, UIBaseData? data = null)
    {
        if (IsExistUI(type)) return;
        _open.Add(new OpenScreen(type, data));
        Opened?.Invoke(type, data);
    }

    public void OpenPopup_Alert(UIPopupAlertData data) => OpenPopup(eUIType.Popup_Alert, data);

    public void OpenPopup_Question(UIPopupQuestionData data) => OpenPopup(eUIType.Popup_Question, data);

    public void OpenPopup_Wait(eUIType type, UIBaseData? data = null)
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].Type != type) continue;
            _waiting[i] = new OpenScreen(type, data);
            return;
        }
        _waiting.Add(new OpenScreen(type, data));
    }

    public void ClosePopup(eUIType type)
    {
        for (int i = 0; i < _open.Count; i++)
        {
            if (_open[i].Type != type) continue;
            _open.RemoveAt(i);
            Closed?.Invoke(type);
            return;
        }
    }

    /// <summary>Closes every open popup (every kind above 10001).</summary>
    public void CloseAllMessagePopup()
    {
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if ((int)_open[i].Type <= 10001) continue;
            eUIType type = _open[i].Type;
            _open.RemoveAt(i);
            Closed?.Invoke(type);
        }
    }

    public bool IsExistUI(eUIType type)
    {
        for (int i = 0; i < _open.Count; i++)
            if (_open[i].Type == type) return true;
        return false;
    }

    /// <summary>The parameter record of the open screen of a kind, or null.</summary>
    public UIBaseData? GetOpenData(eUIType type)
    {
        for (int i = 0; i < _open.Count; i++)
            if (_open[i].Type == type) return _open[i].Data;
        return null;
    }

    public void RefreshBottomBar(eChangeStatusBarType type) => BottomBarRefreshes[(int)type]++;

    public void SetMainMenuNewIcon(eMainMenuType type, bool on) => MainMenuNewIcons[type] = on;

    /// <summary>An open or waiting screen: its kind and parameter record.</summary>
    public readonly record struct OpenScreen(eUIType Type, UIBaseData? Data);
}
