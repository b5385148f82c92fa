namespace Pastorio.State.Social;

/// <summary>The users the player has blocked, in blocking order: their chat lines are dropped. Main thread only.</summary>
public class Block
{
    public const int _maxBlockCount = 20;

    private readonly List<BlockUserInfo> _list = [];

    /// <summary>
    /// Takes a newly blocked user out of the friend, recommendation and follower lists; the friend state
    /// sets it.
    /// </summary>
    public static Action<int>? RemoveFromFriendLists { get; set; }

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list with the block list reply's; an absent list leaves it empty.</summary>
    public void Update(List<BlockUserInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
    }

    /// <summary>The reply of a block (Action 1) or unblock (Action 0) request; any other action does nothing.</summary>
    public void Update(BlockInfo? info)
    {
        if (info == null) return;
        if (info.Action == 1) Insert(info);
        else if (info.Action == 0) Remove(info);
    }

    public void Insert(BlockInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (IsBlock(info.UserNo)) return;
        _list.Add(new BlockUserInfo { TargetUserNo = info.UserNo, zib_uid = info.zib_uid, NickName = info.NickName });
        RemoveFromFriendLists?.Invoke(info.UserNo);
        Utils.OpenAlertPopup(TextPopup.Block, info.NickName, null);
    }

    public void Remove(BlockInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!IsBlock(info.UserNo)) return;
        _list.RemoveAll(b => b.TargetUserNo == info.UserNo);
        Utils.OpenAlertPopup(TextPopup.UnBlock, info.NickName, null);
    }

    public List<BlockUserInfo> GetBlockUserList() => _list;

    public BlockUserInfo? GetBlockUser(int userNo)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].TargetUserNo == userNo) return _list[i];
        return null;
    }

    public bool IsBlock(int userNo) => GetBlockUser(userNo) != null;

    public bool IsEnableBlock() => _list.Count < _maxBlockCount;
}
