using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The towns the server recommends to a player without a town (the reply parked under 136, which the
/// screen owns): refresh, search by name, and apply without a question. Each town's wait before the
/// player may apply again counts down every second.
/// </summary>
public class UITownRecommend : UITownOfferList, ITimer
{
    public UITownRecommend_Contents? _contents;
    public Response_GetRecommendTown? _data;

    protected override eProtocol? ParkedKind => eProtocol.GetRecommendTown;

    protected override List<TownUnsubscribeInfo>? ReadParked()
    {
        _data = ResponseDataContainer.Instance?.GetData<Response_GetRecommendTown>(eProtocol.GetRecommendTown);
        return _data?.RecommendTownInfo;
    }

    public override void SetUIProperty()
    {
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        UITimer.Instance?.AddTimer(this);
        base.SetUIProperty();
        SetSearchButton();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._refresh?._button?.OnClick.Set(OnClickRefresh);
        c._search?._button?.OnClick.Set(OnClickSearch);
        if (c._input is { } input)
        {
            input.Changed -= OnInputChanged;
            input.Changed += OnInputChanged;
        }
    }

    private void OnInputChanged(InputField _) => OnChangeText();

    /// <summary>The one-second tick: every wait above 0 is lowered by the seconds gone (it may end below 0).</summary>
    public void OnUpdate(int second)
    {
        foreach (TownUnsubscribeInfo town in _list)
        {
            if (town.RemainApplyTime > 0) town.RemainApplyTime -= second;
        }
    }

    protected override void OnClickRow(TownUnsubscribeInfo town) => OnClickApply(town);

    public void OnClickApply(TownUnsubscribeInfo town)
    {
        ArgumentNullException.ThrowIfNull(town);
        HttpManager.Instance?.Request(new Request_ApplyResident { TownNo = town.TownNo }, OnCompleteApply);
    }

    /// <summary>The list becomes the reply's recommended towns, after a search too.</summary>
    public void OnCompleteApply(Response_ApplyResident? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RefreshItemList(reply.RecommendTownInfo);
    }

    public void OnClickRefresh() => HttpManager.Instance?.Request(new Request_GetRecommendTown(), reply =>
    {
        if (reply is not null) RefreshItemList(reply.RecommendTownInfo);
    });

    public void OnChangeText() => SetSearchButton();

    /// <summary>The search button is enabled while the typed text keeps at least two characters once stripped.</summary>
    public void SetSearchButton() => SetButtonEnable(_contents?._search, Stripped(_contents?._input?.Text).Length >= MinLetterLength);

    public void OnClickSearch()
    {
        string text = Stripped(_contents?._input?.Text);
        if (!CheckLength(text) || !TextData.CheckProhibit(text)) return;
        HttpManager.Instance?.Request(new Request_SearchTown { TownName = Utils.GetWriteString(text) }, OnCompleteSearch);
    }

    /// <summary>The field is emptied; a reply without a list tells that nothing was found and keeps the list, an empty list empties it.</summary>
    public void OnCompleteSearch(Response_SearchTown? reply)
    {
        if (reply is null) return;
        _contents?._input?.SetText(string.Empty, notify: true);
        SetSearchButton();
        if (reply.SearchTownInfo is { } found) RefreshItemList(found);
        else Utils.OpenAlertPopup(TextPopup.CantSearchTown, string.Empty, null);
    }
}
