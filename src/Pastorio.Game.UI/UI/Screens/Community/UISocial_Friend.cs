using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The friend tab: the find entry, the game masters, last week's top rankers and the friends (favourites
/// first, then the active, then by likeability), the day's visit and love counters, the visit on a tap, the
/// favourite star, and the edit mode that removes or blocks a friend. Closing only hides it; it survives a
/// visit hidden and shows again through the manager's re-show.
/// </summary>
public partial class UISocial_Friend : UISocial
{
    public bool _editMode;
    public List<FriendInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        _list = [];
        base.SetupData(type, baseData);
        _editMode = false;
        _scrollview ??= _panel?.GameObject.GetComponent<Pastorio.Engine.UI.ScrollView>();
        SetItemList();
        GetProfile(_list);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetBonusCount();
        SetEditButton();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._edit?._button?.OnClick.Set(OnClickEdit);
    }

    /// <summary>The re-show of the kept window: the list built again and redrawn where it stands, the counters and the edit label.</summary>
    public override void RefreshScrollViewList()
    {
        SetItemList();
        InitWrapContents();
        SetBonusCount();
        SetEditButton();
        RefreshWrapContentsFixedLocation();
    }

    public override void SetItemList()
    {
        _list.Clear();
        _list.Add(GetFindFriend());
        if (Game?._Friend is not { } friends) return;
        _list.AddRange(friends.GetMasterList());
        _list.AddRange(GetRanks(friends));
        _list.AddRange(friends.GetUserList(false));
    }

    /// <summary>The list built again and redrawn in place, the scroll position pulled inside the new bounds.</summary>
    public override void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        RefreshScrollViewBounds();
        RefreshWrapContentsFixedLocation();
    }

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapFriendListItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++)
        {
            FriendInfo? info = GetInfoByIndex(EntryIndex(realIndex, row.Count, i));
            if (info is null)
            {
                row.Set(null, i, _editMode, null, null, null);
                continue;
            }
            row.Set(info, i, _editMode, () => OnClickFriend(info), () => OnClickFavorite(info), () => OnClickRemove(info));
        }
    }

    public override int GetItemCount() => _list.Count;

    /// <summary>Edit mode off, the window hidden but kept.</summary>
    public override void OnClickClose()
    {
        _editMode = false;
        GameObject.SetActive(false);
    }

    public static void GetProfile(List<FriendInfo> list)
    {
        var uids = new List<string>();
        foreach (FriendInfo info in list)
            if (!string.IsNullOrEmpty(info.zib_uid)) uids.Add(info.zib_uid);
        if (uids.Count > 0) LumoManager.Instance?._LumoProfile?.GetProfile(uids);
    }

    public void SetBonusCount()
    {
        if (Game?._Friend.GetBonusCount() is not { } bonus) return;
        if (_contents?._visit is { } visit) visit.Text = Count(bonus._maxVisit - bonus._visit, bonus._maxVisit);
        if (_contents?._help is { } help) help.Text = Count(bonus._maxGiveLove - bonus._giveLove, bonus._maxGiveLove);
    }

    private static string Count(int left, int max) => left.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    public void SetEditButton()
    {
        if (_contents?._edit?._label is { } label) label.Text = GetText(eTextCategory.Info, UIWrapFriendListItem.SocialText, _editMode ? 3 : 1);
    }

    public static FriendInfo GetFindFriend() => new() { UserNo = 0 };

    /// <summary>Last week's top rankers as entries of their ranking group.</summary>
    public static List<FriendInfo> GetRanks(Friend friends)
    {
        ArgumentNullException.ThrowIfNull(friends);
        var ranks = new List<FriendInfo>();
        foreach (TopRankInfo rank in friends.GetLastRankList())
        {
            ranks.Add(new FriendInfo
            {
                SymbolProductNo = rank.SymbolProductNo, FrameProductNo = rank.FrameProductNo, TownName = rank.TownName, IsTownHead = rank.IsTownHead,
                GroupNo = rank.GroupNo, NickName = rank.NickName, UserNo = rank.UserNo, Lv = rank.Lv, zib_uid = rank.Zib_uid,
            });
        }
        return ranks;
    }

    public FriendInfo? GetInfoByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    /// <summary>Outside edit mode: the find entry searches, a rank entry shows its card, a friend or game master is visited.</summary>
    public void OnClickFriend(FriendInfo? info)
    {
        if (info is null) return;
        if (info.UserNo == 0) FindUserProfile();
        else if (info.GroupNo > 0) ShowUserProfile(info);
        else VisitFriend(info);
    }

    public void FindUserProfile() =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Find_UserProfile, new UIPopupFindUserProfileData { _okButton = new UIPopupButton { _action = ShowUserProfile } });

    public void ShowUserProfile(FriendInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = info.UserNo,
            _nickName = info.NickName,
            _zib_uid = info.zib_uid,
            _closeButton = new UIPopupButton { _action = RefreshFriendList },
        });
    }

    /// <summary>The find popup's answer: the card of the user found, or the not-found alert.</summary>
    public void ShowUserProfile(UIBaseData data)
    {
        if ((data as UIPopupFindUserProfileData)?._info is { } found) ShowUserProfile(found);
        else Utils.OpenAlertPopup(TextPopup.CantFindUserProfile, string.Empty, null);
    }

    public static void VisitFriend(FriendInfo info) => FriendVisit.Visit(info);

    public void OnClickFavorite(FriendInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SetFavorite(info.Favorite == 0 ? eProtocol.SetFavoriteFriend : eProtocol.CancelFavoriteFriend, info.UserNo);
    }

    public void SetFavorite(eProtocol protocol, int userNo) =>
        HttpManager.Instance?.Request(new Request_SetFavoriteFriend { Protocol = protocol, FriendUserNo = userNo }, OnCompleteSetFavorite);

    public void OnCompleteSetFavorite(Response_SetFavoriteFriend? reply)
    {
        if (reply is null || Game?._Friend is not { } friends) return;
        friends.SetFavorite(reply.FriendUserNo);
        RefreshItemList();
    }

    public void RefreshFriendList(UIBaseData data) => RefreshItemList();
}
