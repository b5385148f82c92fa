namespace Pastorio.State.Production;

/// <summary>The zoo ticket box's server state: its gathered production time counts up, and it pays from one minute on.</summary>
public class ZooTicketBox : ITimer
{
    /// <summary>Seconds of gathered time from which the box can be collected.</summary>
    public const int ProduceFrom = 60;

    private ZooTicketBoxInfo? _info;

    public void Clear() => _info = null;

    /// <summary>Stores the login record and joins the one-second tick.</summary>
    public void Init(ZooTicketBoxInfo? info)
    {
        _info = info;
        ProductionHud.RegisterTimer(this);
    }

    public void Update(ZooTicketBoxInfo? info) => _info = info;

    public ZooTicketBoxInfo? GetInfo() => _info;

    public bool IsEnableProduce() => _info != null && _info.ProduceTime >= ProduceFrom;

    /// <summary>Fetches the box of the farm on show anew.</summary>
    public void Refresh() =>
        HttpManager.Instance?.Request(new Request_GetTicketBox { UserNo = CharInfo.Instance.GetVisitUserNo() }, OnCompleteGetTicketBox);

    public void OnCompleteGetTicketBox(Response_GetTicketBox? reply)
    {
        if (reply != null) _info = reply.TicketBoxInfo;
    }

    /// <summary>Counts up without limit; the HUD is refreshed once, in the tick that crosses one minute.</summary>
    public void OnUpdate(int second)
    {
        if (_info == null) return;
        int before = _info.ProduceTime;
        _info.ProduceTime += second;
        if (before < ProduceFrom && _info.ProduceTime >= ProduceFrom) ProductionHud.Change(eChangeHudType.zooTicketBox, 0);
    }
}
