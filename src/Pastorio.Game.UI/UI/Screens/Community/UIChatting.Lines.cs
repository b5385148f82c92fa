namespace Pastorio.UI.Screens.Community;

public partial class UIChatting
{
    /// <summary>Whether lines of that chat type are shown: every type, or only town lines while town chat is on.</summary>
    public static bool IsActiveMessageType(ChatDefine.eChatType type) => !ChatState.IsTownChat() || type == ChatDefine.eChatType.Town;

    /// <summary>
    /// Draws the history's records not drawn yet, in the history's order, then re-stacks the table once.
    /// A frame without new records does nothing (and allocates nothing). The drawn-record list is first cut
    /// to the records the history still holds, so it never outgrows the history and no record is drawn twice.
    /// </summary>
    public void GetNewChatMessage()
    {
        if (ChatManager.IsNull || ChatManager.Instance is not { } manager) return;
        List<ChatInfo> list = manager.GetMessageList();
        if (!HasNewMessage(list)) return;
        TrimChatList(list);
        for (int i = 0; i < list.Count; i++)
        {
            ChatInfo info = list[i];
            if (IsActiveMessageType(info._type._chatType) && !_drawn.Contains(info)) SetChatMessage(info);
        }
        RepositionList();
    }

    public void SetChatMessage(ChatInfo info)
    {
        if (IsMaxChatCount()) RemoveOldChatInfo();
        GameObject? line = _pool.GetItem(extend: false, active: false);
        if (line is null) return;
        _onClickItem ??= OnClickItem;
        line.GetComponent<UIChattingText>()?.Set(info, _onClickItem);
        line.Transform.LocalPosition = Vector3.Zero;
        if (_contents?._table is { } table) line.Transform.SetParent(table.Transform, keepWorld: false);
        line.SetActive(true);
        _textList.Add(line);
        _chatList.Add(info);
        _drawn.Add(info);
    }

    /// <summary>The window holds as many lines as it shows at most.</summary>
    public bool IsMaxChatCount() => _textList.Count >= MaxChatCount;

    /// <summary>The oldest line goes back to the pool.</summary>
    public void RemoveOldChatInfo()
    {
        if (_textList.Count == 0) return;
        GameObject oldest = _textList[0];
        _pool.ReturnItem(oldest, _contents?._repository?.Transform);
        _textList.RemoveAt(0);
    }

    /// <summary>Re-stacks the lines and, while following, keeps the newest in view.</summary>
    public void RepositionList()
    {
        if (_contents?._table is not { } table) return;
        table.Reposition();
        if (_contents._scrollView is { } scroll)
        {
            scroll.InvalidateBounds();
            if (_contents._scrollBar is { } bar) SetActive(bar.GameObject, scroll.CanMoveVertically);
        }
        OnScrollBarChange();
    }

    private bool HasNewMessage(List<ChatInfo> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ChatInfo info = list[i];
            if (IsActiveMessageType(info._type._chatType) && !_drawn.Contains(info)) return true;
        }
        return false;
    }

    /// <summary>Keeps only the drawn records the history still holds, in their order.</summary>
    private void TrimChatList(List<ChatInfo> list)
    {
        _present.Clear();
        for (int i = 0; i < list.Count; i++) _present.Add(list[i]);
        int kept = 0;
        for (int i = 0; i < _chatList.Count; i++)
        {
            ChatInfo info = _chatList[i];
            if (_present.Contains(info)) _chatList[kept++] = info;
            else _drawn.Remove(info);
        }
        _chatList.RemoveRange(kept, _chatList.Count - kept);
        _present.Clear();
    }
}
