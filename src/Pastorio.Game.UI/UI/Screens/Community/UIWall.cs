using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The guest book of the farm on show: the owner panel, the feed (the next entries asked for when the last
/// row shows, one request at a time, and no more once a page brought nothing new), the input line and, on
/// the own farm, replies, marks and deletes. Writing and deleting are in the other part.
/// </summary>
public partial class UIWall : UIBase
{
    /// <summary>The most characters of an entry, as the counter shows them.</summary>
    public const int MaxLength = 80;

    /// <summary>How far the feed moves up, and its clip grows, on another player's farm: the height of the edit area it takes over.</summary>
    public const float EditAreaHeight = 96f;

    public UIWall_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public UIPopupProductInfoData? _data;
    public List<WallInfo> _wallList = [];
    public List<WallVisitorInfo> _visitorList = [];
    public List<int> _checkList = [];
    public int _lastWallID;
    public int _populariry;
    public int _todayVisitCount;
    public readonly UIPaging _paging = new();

    private static int OwnerNo => CharInfo.Instance.GetVisitUserNo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        var reply = ResponseDataContainer.Instance?.GetData<Response_GetWall>(eProtocol.GetWall);
        _wallList.Clear();
        if (reply?.Wall is { } wall) _wallList.AddRange(wall);
        _visitorList.Clear();
        if (reply?.TodayVisitor is { } visitors) _visitorList.AddRange(visitors);
        _checkList.Clear();
        _lastWallID = reply?.LastWallID ?? 0;
        _populariry = reply?.Popularity ?? 0;
        _todayVisitCount = reply?.Today ?? 0;
    }

    public override void SetUIProperty()
    {
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetScrollPosition();
        SetWhisper();
        SetTextCount();
        SetSendButton();
        SetDelButton();
        SetUserInfo();
        InitWrapContents();
        RefreshWrapContents();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._send?._button?.OnClick.Set(OnSendMessage);
        _contents._delWall?._button?.OnClick.Set(CheckRemoveCheck);
        _contents._DelAllWall?._button?.OnClick.Set(CheckRemoveAll);
        _contents._close?._button?.OnClick.Set(OnClickClose);
        if (_contents._input is { } input)
        {
            input.Changed -= OnInputChanged;
            input.Changed += OnInputChanged;
        }
        Action[] visits = [OnClickVisit1, OnClickVisit2, OnClickVisit3, OnClickVisit4];
        for (int i = 0; i < _contents._visit.Count && i < visits.Length; i++) _contents._visit[i].OnClick.Set(visits[i]);
    }

    private void OnInputChanged(InputField field) => OnChangeMessage();

    /// <summary>The edit area only on the own farm; elsewhere the feed moves up into its place and its clip grows downward to match.</summary>
    public void SetScrollPosition()
    {
        bool mine = Utils.IsMyFarm();
        SetActive(_contents?._editWall, mine);
        if (mine) return;
        if (_contents?._wall is { } wall) wall.LocalPosition += new Vector3(0f, EditAreaHeight, 0f);
        if (_panel is not null) _panel.SetClip(_panel.ClipCenter - new Vector2(0f, EditAreaHeight / 2f), _panel.ClipSize + new Vector2(0f, EditAreaHeight));
    }

    /// <summary>The whisper option for visitors, the caution on the own farm; the option starts off.</summary>
    public void SetWhisper()
    {
        bool mine = Utils.IsMyFarm();
        SetActive(_contents?._caution, mine);
        SetActive(_contents?._whisper, !mine);
        _contents?._checkWhisper?.Set(false, false);
    }

    /// <summary>The input's characters without their codes.</summary>
    public int GetTextLength() => Markup.Strip(_contents?._input?.Text).Length;

    public void SetTextCount()
    {
        if (_contents?._input is { } input) input.CharacterLimit = MaxLength;
        if (_contents?._textCount is { } count) count.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", GetTextLength(), MaxLength);
    }

    public void SetSendButton() => SetButtonEnable(_contents?._send, GetTextLength() > 3);

    public void SetDelButton()
    {
        bool mine = Utils.IsMyFarm();
        SetButtonEnable(_contents?._delWall, mine && _checkList.Count > 0);
        SetButtonEnable(_contents?._DelAllWall, mine && _wallList.Count > 0);
    }

    /// <summary>The owner panel, with a name for an owner who is not a friend taken from an entry of the owner's own.</summary>
    public void SetUserInfo()
    {
        if (_contents?._userInfo is not { } info) return;
        WallInfo? own = _wallList.Find(UIWrapWallItem.IsOwnEntry);
        info._ownerNameFromWall = own?.WriteNickName;
        info.Set(_populariry, _todayVisitCount, _visitorList);
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>The feed from its top, and the delete buttons.</summary>
    public virtual void RefreshItemList()
    {
        InitWrapContents();
        RefreshWrapContents();
        SetDelButton();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapWallItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        WallInfo? info = index < _wallList.Count ? _wallList[index] : null;
        if (info is null)
        {
            row.Set(null, false, null, null);
            return;
        }
        row.Set(info, IsExistCheckList(info.WallID), () => OnClickReply(info), () => OnChangeCheck(info));
        if (CheckRequestMoreData(index)) RequestMoreData();
    }

    public virtual int GetItemCount() => _wallList.Count;

    /// <summary>Rows re-laid from the top, the panel back where it stood at set-up; rows past the end hidden.</summary>
    public void RefreshWrapContents() => UIPaging.ShowFromTop(_wrapContent, _panel, _panelTransform, HideRow);

    /// <summary>The rows redrawn where they stand, for a longer list: the view does not move.</summary>
    public void RefreshWrapContentsFixedLocation() => UIPaging.ShowInPlace(_wrapContent, _panel, HideRow);

    private static void HideRow(GameObject item) => item.GetComponent<UIWrapWallItem>()?.Set(null, false, null, null);

    public bool IsExistCheckList(int wallID) => _checkList.Contains(wallID);

    /// <summary>On the last row, while the first reply's last entry is not listed; never for a wall whose first reply had none.</summary>
    public bool CheckRequestMoreData(int index) =>
        _lastWallID != 0 && _wallList.Count > 0 && index == _wallList.Count - 1 && !IsExistList(_lastWallID);

    /// <summary>Asks for the entries after the last listed one, unless a request is on its way or paging has stopped.</summary>
    public void RequestMoreData()
    {
        if (_wallList.Count == 0 || !_paging.TryStart()) return;
        HttpManager.Instance?.Request(new Request_GetWall { UserNo = OwnerNo, WallID = _wallList[^1].WallID }, OnCompleteGetWall);
    }

    public bool IsExistList(int wallID) => _wallList.Exists(w => w.WallID == wallID);

    /// <summary>Appends the entries not listed yet, in reply order; answers how many.</summary>
    public int AddWallList(List<WallInfo>? list)
    {
        if (list is null) return 0;
        int added = 0;
        foreach (WallInfo info in list)
        {
            if (IsExistList(info.WallID)) continue;
            _wallList.Add(info);
            added++;
        }
        return added;
    }

    public void OnCompleteGetWall(Response_GetWall? reply)
    {
        if (!this.IsAlive()) return;
        if (reply is null)
        {
            _paging.Failed();
            return;
        }
        _paging.Arrived(AddWallList(reply.Wall));
        InitWrapContents();
        RefreshWrapContentsFixedLocation();
    }

    public void OnClickVisit1() => OpenUserProfile(0);

    public void OnClickVisit2() => OpenUserProfile(1);

    public void OnClickVisit3() => OpenUserProfile(2);

    public void OnClickVisit4() => OpenUserProfile(3);

    private void OpenUserProfile(int index)
    {
        if (index < _visitorList.Count) OpenUserProfile(_visitorList[index]);
    }

    public static void OpenUserProfile(WallVisitorInfo visitor) => UIWallUserInfo.OnClickVisitor(visitor);

    /// <summary>
    /// On the own farm the newest entry's id (0 for an empty wall) is the last one read, in the local save and
    /// the status; the wall building's mark follows. The parked first reply is dropped.
    /// </summary>
    public void OnClickClose()
    {
        if (Utils.IsMyFarm())
        {
            int newest = _wallList.Count > 0 ? _wallList[0].WallID : 0;
            if (!SingletonMono<GameInfo>.IsNull) GameInfo.Instance?._UserData.SetLastReadWallID(newest);
            CharInfo.Instance._Status.WallID = newest;
        }
        IUnitManager.Current?.ChangeHud(eChangeHudType.wall, 0);
        ResponseDataContainer.Instance?.DelData(eProtocol.GetWall);
        UIManager.Instance.ClosePopup(_Type);
    }
}
