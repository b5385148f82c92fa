namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The base of the recommended, follower and blocked tabs: a list of users drawn two a row, each opening the
/// user's card, whose close rebuilds the tab from the top (an added friend or an unblocked user leaves it).
/// </summary>
public abstract class UISocial_Users<T> : UISocial where T : class
{
    public List<T> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        var uids = new List<string>();
        foreach (T entry in _list)
            if (Uid(entry) is { Length: > 0 } uid) uids.Add(uid);
        if (AsksProfiles && uids.Count > 0) LumoManager.Instance?._LumoProfile?.GetProfile(uids);
    }

    /// <summary>Whether the tab fetches the platform profiles of its users at set-up.</summary>
    protected virtual bool AsksProfiles => true;

    protected abstract int UserNo(T entry);

    protected abstract string? Uid(T entry);

    protected abstract string? NickName(T entry);

    public override int GetItemCount() => _list.Count;

    public T? GetInfoByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public override void RefreshItemList()
    {
        SetItemList();
        base.RefreshItemList();
    }

    public void OnClickItem(int index)
    {
        if (GetInfoByIndex(index) is not { } entry) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = UserNo(entry),
            _nickName = NickName(entry),
            _zib_uid = Uid(entry),
            _closeButton = new UIPopupButton { _action = RefreshFriendList },
        });
    }

    public void RefreshFriendList(UIBaseData data) => RefreshItemList();

    /// <summary>Each holder of the row given its entry index and tap.</summary>
    protected void ForEachHolder(int realIndex, int holders, Action<int, int, Action> set)
    {
        for (int i = 0; i < holders; i++)
        {
            int index = EntryIndex(realIndex, holders, i);
            set(i, index, () => OnClickItem(index));
        }
    }
}

/// <summary>The recommended users who are not friends yet, with their main animals (<c>Social_Recommend</c> 1302).</summary>
public sealed class UISocial_Recommend : UISocial_Users<RecommendFriendInfo>
{
    public override void SetItemList()
    {
        _list.Clear();
        if (Game?._Friend is not { } friends) return;
        friends.GetRecommendList().RemoveAll(r => friends.IsFriend(r.UserNo));
        _list.AddRange(friends.GetRecommendList());
    }

    protected override int UserNo(RecommendFriendInfo entry) => entry.UserNo;

    protected override string? Uid(RecommendFriendInfo entry) => entry.zib_uid;

    protected override string? NickName(RecommendFriendInfo entry) => entry.NickName;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapRecommendListItem>() is not { } row) return;
        ForEachHolder(realIndex, row.Count, (i, index, tap) => row.Set(GetInfoByIndex(index), i, tap, this));
    }
}

/// <summary>The followers who are not friends yet (<c>Social_Follower</c> 1303).</summary>
public sealed class UISocial_Follower : UISocial_Users<FollowerFriendInfo>
{
    public override void SetItemList()
    {
        _list.Clear();
        if (Game?._Friend is not { } friends) return;
        friends.GetFollowerList().RemoveAll(r => friends.IsFriend(r.UserNo));
        _list.AddRange(friends.GetFollowerList());
    }

    protected override int UserNo(FollowerFriendInfo entry) => entry.UserNo;

    protected override string? Uid(FollowerFriendInfo entry) => entry.zib_uid;

    protected override string? NickName(FollowerFriendInfo entry) => entry.NickName;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapFollowerListItem>() is not { } row) return;
        ForEachHolder(realIndex, row.Count, (i, index, tap) => row.Set(GetInfoByIndex(index), i, tap));
    }
}

/// <summary>The blocked users, <c>Block</c>'s own list (<c>Social_Block</c> 1304); it asks for no profiles.</summary>
public sealed class UISocial_Block : UISocial_Users<BlockUserInfo>
{
    protected override bool AsksProfiles => false;

    public override void SetItemList() =>
        _list = Game?._Block.GetBlockUserList() ?? [];

    protected override int UserNo(BlockUserInfo entry) => entry.TargetUserNo;

    protected override string? Uid(BlockUserInfo entry) => entry.zib_uid;

    protected override string? NickName(BlockUserInfo entry) => entry.NickName;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapBlockListItem>() is not { } row) return;
        ForEachHolder(realIndex, row.Count, (i, index, tap) => row.Set(GetInfoByIndex(index), i, tap));
    }
}
