namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetTown, MakeTown, SetTownSlogan, SetTownIntro, SetTownNotice and TownLvUp.</summary>
public class TownResidentInfo
{
    public int UserNo;
    public string? NickName;
    public int Lv;
    public string? zib_uid;
    public int WeeklyScore;
    public int DailyScore;
    public int IsAttendance;
    public int LastLoginHour;
    public string? RegDate;
    public int RestLv;
}
