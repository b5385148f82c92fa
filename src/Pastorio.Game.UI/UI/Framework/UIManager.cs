namespace Pastorio.UI.Framework;

/// <summary>
/// The screen manager. Every screen, popup, menu and bar is opened, found, hidden and closed here by its
/// kind: at most one screen of a kind is open at a time. Beside the open list it keeps the notice queue
/// (small self-closing notices, shown one at a time) and the wait queue (screens that open only when no
/// popup is in the way), both served once a second by the screen timer. It lives for the whole run and is
/// re-bound to each scene's screen root by <see cref="InitManager"/>.
/// </summary>
public partial class UIManager : SingletonMono<UIManager>, ITimer
{
    private GameObject? _uiPool;
    private GameObject? _repositorySaveUI;
    private readonly List<UIInfo> _uiList = [];
    private readonly List<UIPopupNonFunctionData> _nonFunctionList = [];
    private readonly List<WaitEmptyPopupUIInfo> _waitPopupList = [];
    private readonly List<UIBase> _settingUp = [];

    /// <summary>The screen manager, created on first use; never null while the game runs.</summary>
    public static new UIManager Instance =>
        SingletonMono<UIManager>.Instance ?? throw new InvalidOperationException("The screen manager is gone: the application is quitting.");

    /// <summary>The open screens, shown or hidden, in registration order.</summary>
    public IReadOnlyList<UIInfo> UIList => _uiList;

    /// <summary>The queued notices, first to open first.</summary>
    public IReadOnlyList<UIPopupNonFunctionData> NonFunctionList => _nonFunctionList;

    /// <summary>The screens waiting for the field to be free of popups, first to open first.</summary>
    public IReadOnlyList<WaitEmptyPopupUIInfo> WaitPopupList => _waitPopupList;

    /// <summary>The node new screens are created under; null until a screen layer exists.</summary>
    public GameObject? UIPool => _uiPool is { IsDestroyed: false } pool ? pool : null;

    protected override void Awake()
    {
        ScreenCatalog.RegisterDefaults();
        // The back key works in every scene: the manager's object lives for the whole run.
        GameObject.GetOrAddComponent<UIBackKeyDown>();
    }

    /// <summary>
    /// Binds the manager to the current scene's screen layer: makes the saved-screen store, finds and fits
    /// the screen parent, forgets the previous scene's screens and queues, loads the default packages on
    /// the title scene, and joins the screen timer.
    /// </summary>
    public void InitManager()
    {
        GetRepositorySaveUI();
        FindScreenParent();
        _uiList.Clear();
        _nonFunctionList.Clear();
        _waitPopupList.Clear();
        if (IGameScenes.Current.GetCurrentScene() == eSceneName.Title) LoadDefaultAsset();
        UITimer.Instance.AddTimer(this);
        // The frame-rate screen, in every scene, when the program's configuration asks for it.
        if (GameConfig.Current.ShowFps && UIPool is not null) OpenPopup(eUIType.FPSDisplay);
    }

    /// <summary>Serves the queues: the next notice when none is showing, then the next waiting screen when the field is free.</summary>
    public void OnUpdate(int second)
    {
        if (!IsPlayingNonFunctionPopup() && _nonFunctionList.Count > 0)
        {
            UIPopupNonFunctionData notice = _nonFunctionList[0];
            _nonFunctionList.RemoveAt(0);
            OpenPopup(notice._type, notice);
        }
        if (IsEmptyPopup() && _waitPopupList.Count > 0)
        {
            WaitEmptyPopupUIInfo next = _waitPopupList[0];
            DeleteWaitUI(next._type);
            OpenPopup(next._type, next._data);
        }
    }

    /// <summary>An entry of the open list; the screen's kind is read from the screen.</summary>
    public class UIInfo
    {
        public UIBase _base;

        public UIInfo(UIBase screen) => _base = screen;
    }

    /// <summary>An entry of the wait queue.</summary>
    public class WaitEmptyPopupUIInfo
    {
        public UIBaseData? _data;
        public eUIType _type;
    }
}
