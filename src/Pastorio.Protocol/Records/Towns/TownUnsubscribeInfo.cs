namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetRecommendTown, SearchTown, ApplyResident, GetAppliedTown and CancelApplyResident.</summary>
public class TownUnsubscribeInfo
{
    public int TownNo;
    public int Lv;
    public string? Intro;
    public string? Name;
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
    public int HeadLv;
    public string? HeadNickName;
    public int HeadUserNo;
    public string? HeadZibUid;
    public int ResidentCount;
    public int MaxResidentCount;
    public int RemainApplyTime;
}
