namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetTownCandidate, RegisterResident and DenyCandidateResident.</summary>
public class TownCandidateInfo
{
    public string? NickName;
    public int TownNo;
    public int Lv;
    public int RestLv;
    public string? zib_uid;
    public int UserNo;
    public int LastLoginHour;
}
