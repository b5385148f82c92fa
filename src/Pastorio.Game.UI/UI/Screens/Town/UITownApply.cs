/*
 * Feeds the inherited offer list from the parked reply; a row tap then sends that town's number to
 * the server, and the answer's list of remaining applications goes back to the inherited refresh.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The towns the player has applied to (the reply parked under 139, which the screen owns); a row's button withdraws without a question.</summary>
public class UITownApply : UITownOfferList
{
    public List<Label> _nonExcuteLabel = [];
    public Response_GetAppliedTown? _data;

    protected override eProtocol? ParkedKind => eProtocol.GetAppliedTown;

    protected override List<TownUnsubscribeInfo>? ReadParked()
    {
        // Null when the container or the parked reply is missing, so whoever calls this must
        // accept a null list.
        _data = ResponseDataContainer.Instance?.GetData<Response_GetAppliedTown>(eProtocol.GetAppliedTown);
        return _data?.AppliedTownInfo;
    }

    public override void SetUIProperty()
    {
        SetNonExcuteLabel(_nonExcuteLabel);
        base.SetUIProperty();
    }

    protected override void OnClickRow(TownUnsubscribeInfo town) => OnClickCancelApply(town);

    public void OnClickCancelApply(TownUnsubscribeInfo town)
    {
        ArgumentNullException.ThrowIfNull(town);
        HttpManager.Instance?.Request(new Request_CancelApplyResident { TownNo = town.TownNo }, OnCompleteCancelApply);
    }

    public void OnCompleteCancelApply(Response_CancelApplyResident? reply)
    {
        // Without a reply, neither the player's data nor the rows are touched.
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RefreshItemList(reply.AppliedTownInfo);
    }
}
