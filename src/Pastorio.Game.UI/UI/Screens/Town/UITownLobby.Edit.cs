using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

public partial class UITownLobby
{
    /// <summary>What the action of the edit mode on a row is, in the order it is decided.</summary>
    public enum eEditAction
    {
        None = 0,
        Disband = 1,
        CantWithdrawHead = 2,
        Deport = 3,
        Withdraw = 4,
    }

    /// <summary>
    /// The head on his own row disbands a town of one and is told to hand over first otherwise; the head on
    /// another row deports; a resident on his own row leaves; anything else does nothing.
    /// </summary>
    public static eEditAction GetEditAction(bool isHead, bool ownRow, int residentCount)
    {
        if (isHead && ownRow) return residentCount == 1 ? eEditAction.Disband : eEditAction.CantWithdrawHead;
        if (isHead) return eEditAction.Deport;
        return ownRow ? eEditAction.Withdraw : eEditAction.None;
    }

    public void EditTownResident(TownResidentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        bool own = info.UserNo == CharInfo.Instance._Status.UserNo;
        switch (GetEditAction(TownOf.IsHead(), own, TownOf.GetResidentList().Count))
        {
            case eEditAction.Disband:
                CheckWithdrawTownHead();
                break;
            case eEditAction.CantWithdrawHead:
                Utils.OpenAlertPopup(TextPopup.CantWithdrawTownHead, null, null);
                break;
            case eEditAction.Deport:
                CheckDeportResident(info);
                break;
            case eEditAction.Withdraw:
                CheckWithdrawTown();
                break;
        }
    }

    private string TownName => Markup.Literal(Info?.Name ?? string.Empty);

    /// <summary>The disband question (the town's name in both places); yes asks for the typed word.</summary>
    public void CheckWithdrawTownHead() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckWithdrawTownHead, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckWithdrawTownHead, 1), TownName, TownName),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => CheckRemoveTown(), _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
    });

    public const int RemoveTownWordLimit = 8;

    public void CheckRemoveTown() => UIManager.Instance.OpenPopup(eUIType.Popup_Input_Text, new UIPopupInputTextData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckRemoveTown, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckRemoveTown, 1),
        _limit = RemoveTownWordLimit,
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0), _action = OnRemoveTown, _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1), _enable = true },
    });

    /// <summary>The typed word must be the product word exactly; otherwise alert 85 and nothing is sent.</summary>
    public void OnRemoveTown(UIBaseData data)
    {
        if (Utils.IsEqualPastorioString((data as UIPopupInputTextData)?._text)) WithdrawTown();
        else Utils.OpenAlertPopup(TextPopup.NotEqualPastorio, null, null);
    }

    public void CheckDeportResident(TownResidentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckDeportResident, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckDeportResident, 1), Markup.Literal(info.NickName ?? string.Empty)),
            _productNo = info.UserNo,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = DeportResident, _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
        });
    }

    public void DeportResident(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_DeportResident { ResidentUserNo = data._productNo }, OnCompleteDeportResident);
    }

    /// <summary>The reply's town and residents stored, the deport told to the town's chat, the count and rows redrawn.</summary>
    public void OnCompleteDeportResident(Response_DeportResident? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        Pastorio.State.Towns.Town.DeportUser(reply.DeportedUserNo, reply.DeportedNickName ?? string.Empty);
        SetResidentCount();
        RefreshItemsInPlace();
    }

    public void CheckWithdrawTown() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckWithdrawTown, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckWithdrawTown, 1), TownName),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => WithdrawTown(), _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
    });

    public void WithdrawTown() => HttpManager.Instance?.Request(new Request_WithdrawResident(), OnCompleteWithdrawTown);

    /// <summary>The membership ends (town record, chat group, symbol, buffs, rest-room badge), alert 82, and the lobby closes.</summary>
    public void OnCompleteWithdrawTown(Response_WithdrawResident? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Withdraw();
        Utils.OpenAlertPopup(TextPopup.WithdrawTown, null, null);
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
