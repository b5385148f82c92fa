using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>Writing on the wall, the owner's replies (whispers to the writer) and the owner's marks and deletes.</summary>
public partial class UIWall
{
    /// <summary>The fewest characters an entry needs, as the alert names them.</summary>
    public const string MinLengthText = "4";

    public void OnChangeMessage()
    {
        SetTextCount();
        SetSendButton();
    }

    /// <summary>
    /// The typed text without its codes, at least 4 characters and free of prohibited words, goes out as a
    /// public entry or, with the option on, a whisper to the owner; a refused text stays for the player.
    /// </summary>
    public void OnSendMessage()
    {
        string text = Markup.Strip(_contents?._input?.Text);
        if (text.Length <= 3)
        {
            Utils.OpenAlertPopup(TextPopup.InputMoreLetter, MinLengthText, null);
            return;
        }
        if (!TextData.CheckProhibit(text)) return;
        bool whisper = _contents?._checkWhisper?.Value ?? false;
        Write(OwnerNo, whisper ? 2 : 1, text, null);
    }

    private void Write(int receiver, int wallType, string text, Action? onFailure) =>
        HttpManager.Instance?.Request(new Request_WriteWall_New
        {
            RecvUserNo = receiver,
            WriteUserNo = CharInfo.Instance._Status.UserNo,
            WallType = wallType,
            WallOwnerNo = OwnerNo,
            Contents = Utils.GetWriteString(text),
        }, reply =>
        {
            if (reply is null) onFailure?.Invoke();
            else OnCompleteWriteWall(reply);
        });

    public void OnCompleteWriteWall(Response_WriteWall_New reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!this.IsAlive()) return;
        AddWallListByFirstIndex(reply.Wall);
        SetEnableInput(true);
        RefreshItemList();
    }

    /// <summary>The reply's entries not listed yet go to the front, in reply order.</summary>
    public void AddWallListByFirstIndex(List<WallInfo>? list)
    {
        if (list is null) return;
        var fresh = list.FindAll(w => !IsExistList(w.WallID));
        _wallList.InsertRange(0, fresh);
    }

    /// <summary>The input emptied, unfocused and the whisper option off; shown or hidden.</summary>
    public void SetEnableInput(bool enable)
    {
        if (_contents?._input is { } input)
        {
            input.SetText(string.Empty, false);
            input.RemoveFocus();
            input.GameObject.SetActive(enable);
        }
        _contents?._checkWhisper?.Set(false, false);
        OnChangeMessage();
    }

    public void OnEnableInput(UIBaseData data) => SetEnableInput(true);

    public void ResetInput() => SetEnableInput(true);

    /// <summary>The owner's reply to an entry: the wall's input hides while the reply popup asks for the text.</summary>
    public void OnClickReply(WallInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SetEnableInput(false);
        UIManager.Instance.OpenPopup(eUIType.Popup_Send_Message, new UIPopupSendMessageData
        {
            _productNo = info.WriteUserNo,
            _maxCharCount = MaxLength,
            _message = Utils.SafeFormat(GetText(eTextCategory.Info, UIWrapWallItem.WallText, 10), Markup.Literal(info.WriteNickName ?? string.Empty)),
            _okButton = new UIPopupButton { _action = OnSendReply },
            _noButton = new UIPopupButton { _action = OnEnableInput },
        });
    }

    /// <summary>The reply as a whisper to the writer replied to; a refused text or a failed write shows the input again.</summary>
    public void OnSendReply(UIBaseData data)
    {
        if (data is not UIPopupSendMessageData reply) return;
        string text = Markup.Strip(reply._sendMessage);
        if (!TextData.CheckProhibit(text))
        {
            SetEnableInput(true);
            return;
        }
        Write(reply._productNo, 2, text, () =>
        {
            if (this.IsAlive()) SetEnableInput(true);
        });
    }

    public void OnChangeCheck(WallInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!Utils.IsMyFarm()) return;
        AddCheckList(info.WallID);
        SetDelButton();
    }

    /// <summary>Unmarks a marked entry, marks another; the list keeps the marking order.</summary>
    public void AddCheckList(int wallID)
    {
        if (!_checkList.Remove(wallID)) _checkList.Add(wallID);
    }

    public void CheckRemoveAll() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckRemoveAllFeed, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckRemoveAllFeed, 1),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnRemoveAllFeed },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnRemoveAllFeed(UIBaseData data) => HttpManager.Instance?.Request(new Request_DelWallAll(), OnCompleteDelWallAll);

    public void OnCompleteDelWallAll(Response_DelWallAll? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        _wallList.Clear();
        _checkList.Clear();
        RefreshItemList();
    }

    public void CheckRemoveCheck() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckRemoveFeed, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckRemoveFeed, 1), _checkList.Count),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnRemoveSelectFeed },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnRemoveSelectFeed(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_DelWalls { WallIDList = [.. _checkList] }, OnCompleteRemoveSelectFeed);

    public void OnCompleteRemoveSelectFeed(Response_DelWalls? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        foreach (DelWallInfo deleted in reply.DeleteWallIDList ?? [])
        {
            _wallList.RemoveAll(w => w.WallID == deleted.WallID);
            _checkList.Remove(deleted.WallID);
        }
        RefreshItemList();
    }
}
