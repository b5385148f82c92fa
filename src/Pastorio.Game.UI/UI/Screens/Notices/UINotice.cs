namespace Pastorio.UI.Screens.Notices;

/// <summary>
/// The server's notice after login: its title and its messages as numbered lines. The reply comes parked
/// by the login; closing removes it, and with the show-again toggle on the notice is not fetched again
/// until the next day. Opened without a parked notice, the screen closes at once.
/// </summary>
public sealed class UINotice : UIBase
{
    public UINotice_Contents? _contents;
    public Response_Notice? _response;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _contents ??= GameObject.GetComponent<UINotice_Contents>();
        _response = ResponseDataContainer.Instance?.GetData<Response_Notice>(eProtocol.Notice);
        if (_response?.Notice is null)
        {
            ResponseDataContainer.Instance?.DelData(eProtocol.Notice);
            RejectSetup("no notice is parked");
        }
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _response?.Notice is not { } notice) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTitle(notice);
        SetGridItemList(notice.Message);
    }

    public void SetTitle(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (_contents?._title is { } title) title.Text = notice.Title ?? string.Empty;
    }

    /// <summary>One copy of the line template a message: numbered from 1, joined to the line above from the second, every second line on a background.</summary>
    public void SetGridItemList(List<NoticeContents>? messages)
    {
        if (messages is null || _contents?._item is not { } template || _contents._grid is not { } grid) return;
        for (var i = 0; i < messages.Count; i++)
        {
            var line = Instantiate(template, grid.Transform);
            line.Name = string.Format("{0:D3}", i);
            line.SetActive(true);
            if (line.GetComponent<UINoticeItem_Contents>() is not { } item) continue;
            if (item._index is { } index) index.Text = string.Format("{0}", i + 1);
            if (item._message is { } message) message.Text = messages[i].Contents ?? string.Empty;
            SetActive(item._connect?.GameObject, i > 0);
            SetActive(item._background?.GameObject, i % 2 == 1);
        }
        grid.Reposition();
    }

    /// <summary>The toggle is read when the screen closes.</summary>
    public void OnToggleShowAgain()
    {
    }

    public void OnClickClose()
    {
        if (_contents?._showAgain is { Value: true }) Utils.SetToday(ePrefsKey.Last_Notice_Date);
        ResponseDataContainer.Instance?.DelData(eProtocol.Notice);
        UIManager.Instance.ClosePopup(eUIType.Notice);
    }
}
