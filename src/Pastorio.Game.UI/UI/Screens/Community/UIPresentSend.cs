using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The second present tab: the friends (no game masters; favourites first) three a row, copied when the
/// tab opens; a tap opens the friend shop for that friend, a guest gets the account-binding question. The
/// tab back to the box waits for the box's first page and stays on a failed one.
/// </summary>
public class UIPresentSend : UIBase
{
    public UIPresentSend_Contents? _contents;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public List<FriendInfo> _list = [];

    /// <summary>Friend holders a row.</summary>
    public const int PerRow = 3;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        Friend? friends = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Friend;
        _list = friends is null ? [] : [.. friends.GetUserList(false)];
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null)
        {
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            SetActive(_contents._emptyList, _list.Count == 0);
        }
        InitTopTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents?._close?._button?.OnClick.Set(OnClickClose);

    public void InitTopTab() => _topTab?.Setup(OnChangeTopTab, 1);

    /// <summary>Rows from −⌊(n − 1) / 3⌋ up to 0, re-laid from the top; the rows below the last hidden.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.CellsPerItem = PerRow;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), PerRow), PerRow, OnUpdateItem, ClearRow);
    }

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapPresentSendItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++)
        {
            FriendInfo? info = GetFriendInfoByIndex((Math.Abs(realIndex) * row.Count) + i);
            int userNo = info?.UserNo ?? 0;
            row.Set(info, i, () => OnClickItem(userNo));
        }
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapPresentSendItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++) row.Set(null, i, null);
    }

    public FriendInfo? GetFriendInfoByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnChangeTopTab(int tabNo) =>
        HttpManager.Instance?.Request(new Request_GetPresentBox { UserNo = CharInfo.Instance._Status.UserNo, PageNo = 1, PagePerCount = UIPresentTake.PagePerCount }, OnCompleteGetPresentBox);

    public void OnCompleteGetPresentBox(Response_GetPresentBox? reply)
    {
        if (reply is null)
        {
            _topTab?.Setup(OnChangeTopTab, 1);
            return;
        }
        ResponseDataContainer.Instance?.AddData(eProtocol.GetPresentBox, reply);
        UIManager.Instance.ChangePopup(_Type, eUIType.Present_Take);
    }

    /// <summary>The friend shop for the friend; a guest may not send presents and gets the binding question.</summary>
    public void OnClickItem(int userNo)
    {
        if (userNo <= 0) return;
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        UIManager.Instance.OpenPopup(eUIType.Shop_Friend, new UIShopFriendData { _productNo = userNo });
    }
}
