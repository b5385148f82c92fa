using Pastorio.Engine.UI;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The base of every town screen a resident sees: the top tabs that switch between the lobby, the board,
/// the shop and the settings (the buff tab opens nothing), the controls only the head sees, the setting
/// tab's count of join candidates, and the screen's recycled list with its panel. A tab that needs the
/// server switches only once its reply is in; every tap refreshes the main menu's town badge.
/// </summary>
public class UITown : UIBase
{
    /// <summary>The top tabs.</summary>
    public enum eTownCategory
    {
        lobby = 0,
        board = 1,
        shop = 2,
        buff = 3,
        setting = 4,
    }

    public UITab? _topTab;
    public UITab? _subTab;

    /// <summary>The top tab this screen stands for, fixed by its layout.</summary>
    public eTownCategory _topCategory;

    public WrapContent? _wrapContent;
    public Panel? _panel;

    /// <summary>The panel's local position at set-up, so that a refresh can scroll the list back to its start.</summary>
    public Vector3 _panelTransform;

    /// <summary>The controls only the town head sees.</summary>
    public List<GameObject> _townHeadMenu = [];

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>The player's town state; an empty one without the game's state.</summary>
    protected static TownState TownOf => Game?._Town ?? Empty;

    private static readonly TownState Empty = new();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    /// <summary>Sets the top tab bar up, when the screen has one, with this screen's tab selected.</summary>
    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_topCategory);

    public void OnChangeTopTab(int tabNo) => ChangeTopTab(_Type, tabNo);

    /// <summary>
    /// The town's top tabs from a town screen of kind <paramref name="from"/>: the lobby after its rest room, the board
    /// after its first page, the shop and the settings at once; then the menu's town mark anew.
    /// </summary>
    public static void ChangeTopTab(eUIType from, int tabNo)
    {
        switch ((eTownCategory)tabNo)
        {
            case eTownCategory.lobby:
                ChangeLobbyPopup(from);
                break;
            case eTownCategory.board:
                ChangeBoardPopup(from);
                break;
            case eTownCategory.shop:
                Change(from, eUIType.Town_Shop);
                break;
            case eTownCategory.setting:
                Change(from, eUIType.Town_Setting);
                break;
        }
        TownOf.CheckNewIcon();
    }

    /// <summary>The lobby after the rest room of the farm on show is fetched anew.</summary>
    public void ChangeLobbyPopup() => ChangeLobbyPopup(_Type);

    private static void ChangeLobbyPopup(eUIType from) =>
        HttpManager.Instance?.Request(new Request_GetTownRestRoom { UserNo = CharInfo.Instance.GetDataUserNo() }, (Response_GetTownRestRoom? reply) => OnCompleteGetTownRestRoom(from, reply));

    public void OnCompleteGetTownRestRoom(Response_GetTownRestRoom? reply) => OnCompleteGetTownRestRoom(_Type, reply);

    private static void OnCompleteGetTownRestRoom(eUIType from, Response_GetTownRestRoom? reply)
    {
        if (reply is null) return;
        Game?._RestRoom.Init(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        Change(from, eUIType.Town_Lobby);
    }

    /// <summary>The board after its first page is fetched and parked for it.</summary>
    public void ChangeBoardPopup() => ChangeBoardPopup(_Type);

    private static void ChangeBoardPopup(eUIType from)
    {
        int townNo = TownOf.GetTownInfo()?.TownNo ?? 0;
        HttpManager.Instance?.Request(new Request_TownBoardPostView { TownNo = townNo, LastPostNo = 0 }, (Response_TownBoardPostView? reply) => OnCompleteTownBoardPostView(from, reply));
    }

    public void OnCompleteTownBoardPostView(Response_TownBoardPostView? reply) => OnCompleteTownBoardPostView(_Type, reply);

    private static void OnCompleteTownBoardPostView(eUIType from, Response_TownBoardPostView? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.TownBoardPostView, reply);
        Change(from, eUIType.Town_Board);
    }

    private static void Change(eUIType from, eUIType next)
    {
        if (next != from) UIManager.Instance.ChangePopup(from, next);
    }

    /// <summary>The head's controls shown only to the head, then the tab badges: only the setting tab counts (the join candidates).</summary>
    public void SetOnlyTownHeadMenu()
    {
        bool head = TownOf.IsHead();
        foreach (GameObject go in _townHeadMenu) SetActive(go, head);
        _topTab?.SetNotiCount(GetTopTabNotiCount());
    }

    public List<int> GetTopTabNotiCount() => [0, 0, 0, 0, TownOf.GetCandidateList().Count];

    /// <summary>
    /// Shows text another player wrote (a town name, a slogan, a nickname) as it was typed: markup codes are
    /// drawn as text, and the label keeps the colour its screen gave it.
    /// </summary>
    public static void SetPlayerText(Label? label, string? text)
    {
        if (label is null) return;
        label.NoMarkup = true;
        label.Text = text ?? string.Empty;
    }

    /// <summary>The list's row filler and its index range, one entry a row, re-laid from the top.</summary>
    protected void InitWrapList(Action<GameObject, int, int> fill, int count)
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = fill;
        _wrapContent.MinIndex = Math.Min(0, 1 - count);
        _wrapContent.MaxIndex = 0;
        ScrollListToStart();
    }

    /// <summary>The value a row outside the list's index range is filled with: far past every end, so that it hides.</summary>
    public const int OutsideIndex = int.MinValue / 4;

    /// <summary>Every row object refilled where it stands, the rows outside the list's index range given <see cref="OutsideIndex"/>.</summary>
    public static void FillShownRows(WrapContent? list, Action<GameObject, int, int> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (list is null) return;
        for (int i = 0; i < list.Items.Count; i++)
        {
            Transform item = list.Items[i];
            int realIndex = list.RealIndexOf(item);
            bool inside = realIndex >= list.MinIndex && realIndex <= list.MaxIndex;
            fill(item.GameObject, i, inside ? realIndex : OutsideIndex);
        }
    }

    /// <summary>The list re-laid from the top: scrolling stopped, the panel back at its set-up position.</summary>
    protected void ScrollListToStart()
    {
        if (_wrapContent is null) return;
        _panel?.GameObject.GetComponent<ScrollView>()?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
    }
}
