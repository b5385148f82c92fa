using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The present box, the first of the two present tabs: the presents in the server's order, a page of 9 at
/// a time, the next page asked for when the last row shows (one request at a time, and no more once a page
/// brought nothing new); presents that expire count down every second. Taking is in the other part.
/// </summary>
public partial class UIPresentTake : UIBase, ITimer
{
    /// <summary>The presents a page holds.</summary>
    public const int PagePerCount = 9;

    /// <summary>The text key of the box's captions and descriptions (Info 27).</summary>
    public const int BoxText = 27;

    public UIPresentTake_Contents? _contents;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public List<UIWrapPresentTakeItem> _wrapList = [];
    public Panel? _panel;
    public Vector3 _panelTransform;
    public Response_GetPresentBox? _responseData;
    public List<PresentInfo> _list = [];
    public int _lastPresentID;
    public int _page;
    public readonly UIPaging _paging = new();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _responseData = ResponseDataContainer.Instance?.GetData<Response_GetPresentBox>(eProtocol.GetPresentBox);
        if (_responseData?.PresentList is { } presents) _list.AddRange(presents);
        _lastPresentID = _responseData?.LastPresentIDX ?? 0;
        _page = 1;
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _wrapList.Clear();
        if (_wrapContent is not null)
        {
            foreach (Transform item in _wrapContent.Transform.Children)
                if (item.GameObject.GetComponent<UIWrapPresentTakeItem>() is { } row) _wrapList.Add(row);
        }
        UITimer.Instance.AddTimer(this);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitWrapContents();
        RefreshWrapContents();
        SetDesc();
        SetTakeAll();
        SetEmptyList();
    }

    public override void SetupTouchEvent()
    {
        _contents?._close?._button?.OnClick.Set(OnClickClose);
        _contents?._takeAll?._button?.OnClick.Set(OnClickTakeAllPresent);
    }

    /// <summary>The screen timer's step: the counting presents lose the seconds gone by, never below 0.</summary>
    public void OnUpdate(int second)
    {
        bool expired = false;
        for (int i = 0; i < _list.Count; i++)
        {
            PresentInfo info = _list[i];
            if (info.GiftBoxRemainSecond < 0) continue;
            bool counting = info.GiftBoxRemainSecond > 0;
            info.GiftBoxRemainSecond = Math.Max(0, info.GiftBoxRemainSecond - second);
            SetLimitInfo(info);
            expired |= counting && info.GiftBoxRemainSecond == 0;
        }
        if (expired) SetTakeAll();
    }

    public void InitTopTab() => _topTab?.Setup(OnChangeTopTab, 0);

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>Info 27/2 or 27/3, chosen by the shared generator.</summary>
    public void SetDesc()
    {
        if (_contents?._desc is { } desc) desc.Text = GetText(eTextCategory.Info, BoxText, Utils._Random.Next(2, 3));
    }

    public void SetTakeAll() => SetButtonEnable(_contents?._takeAll, IsEnableTake());

    public void SetEmptyList() => SetActive(_contents?._emptyList, _list.Count == 0);

    /// <summary>True while some present can still be taken: not taken yet and not expired.</summary>
    public bool IsEnableTake() => _list.Exists(p => p.GetItem == 1 && p.GiftBoxRemainSecond != 0);

    public int GetItemCount() => _list.Count;

    public PresentInfo? GetItem(int presentID) => _list.Find(p => p.PresentIDX == presentID);

    /// <summary>The list from its top again.</summary>
    public void RefreshItemList()
    {
        InitWrapContents();
        RefreshWrapContents();
        SetTakeAll();
    }

    /// <summary>Rows re-laid from the top, the panel back where it stood at set-up; rows past the end hidden.</summary>
    public void RefreshWrapContents() => UIPaging.ShowFromTop(_wrapContent, _panel, _panelTransform, HideRow);

    /// <summary>The rows redrawn where they stand, for a longer list: the view does not move.</summary>
    public void RefreshWrapContentsFixedLocation() => UIPaging.ShowInPlace(_wrapContent, _panel, HideRow);

    private static void HideRow(GameObject item) => item.GetComponent<UIWrapPresentTakeItem>()?.Set(null, null);

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapPresentTakeItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        PresentInfo? info = index < _list.Count ? _list[index] : null;
        int id = info?.PresentIDX ?? 0;
        row.Set(info, info is null ? null : () => OnClickPresent(id));
        if (CheckEndList(index)) RequestMoreData();
    }

    /// <summary>True on the last row while the box's last present is not listed yet.</summary>
    public bool CheckEndList(int index) => _list.Count > 0 && index == _list.Count - 1 && !IsExistList(_lastPresentID);

    /// <summary>Asks for the next page, unless one is on its way or paging has stopped.</summary>
    public void RequestMoreData()
    {
        if (!_paging.TryStart()) return;
        HttpManager.Instance?.Request(new Request_GetPresentBox { UserNo = CharInfo.Instance._Status.UserNo, PageNo = _page + 1, PagePerCount = PagePerCount }, OnCompleteGetPresentBox);
    }

    public bool IsExistList(int presentID) => _list.Exists(p => p.PresentIDX == presentID);

    /// <summary>Appends the presents not listed yet, in reply order; answers how many.</summary>
    public int AddPresentList(List<PresentInfo>? list)
    {
        if (list is null) return 0;
        int added = 0;
        foreach (PresentInfo info in list)
        {
            if (IsExistList(info.PresentIDX)) continue;
            _list.Add(info);
            added++;
        }
        return added;
    }

    /// <summary>The list replaced by the reply's.</summary>
    public void UpdatePresentList(List<PresentInfo>? list)
    {
        _list.Clear();
        if (list is not null) _list.AddRange(list);
    }

    public void OnCompleteGetPresentBox(Response_GetPresentBox? reply)
    {
        if (!this.IsAlive()) return;
        if (reply is null)
        {
            _paging.Failed();
            return;
        }
        int added = AddPresentList(reply.PresentList);
        _page += 1;
        _paging.Arrived(added);
        InitWrapContents();
        RefreshWrapContentsFixedLocation();
        SetTakeAll();
    }

    /// <summary>Marks the present taken in the list and on its row.</summary>
    public void SetGetReward(PresentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        PresentInfo shown = GetItem(info.PresentIDX) ?? info;
        shown.GetItem = 0;
        foreach (UIWrapPresentTakeItem row in _wrapList)
        {
            row.SetGetReward(shown);
            row.SetLimitInfo(shown);
        }
    }

    public void SetLimitInfo(PresentInfo info)
    {
        foreach (UIWrapPresentTakeItem row in _wrapList) row.SetLimitInfo(info);
    }

    public void OnClickClose()
    {
        Close();
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>The main menu's present mark from the status, and the parked first page dropped.</summary>
    public static void Close()
    {
        CharInfo.Instance.SetPresentNewIcon();
        ResponseDataContainer.Instance?.DelData(eProtocol.GetPresentBox);
    }

    public void OnChangeTopTab(int tabNo)
    {
        Close();
        UIManager.Instance.ChangePopup(_Type, eUIType.Present_Send);
    }
}
