namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetTownLog.</summary>
public class TownLogInfo
{
    public int UserNo;
    public string? Param1;
    public string? Param2;
    public string? NickName;
    public int LogType;
    public int Lv;
    public string? zib_uid;
    public string? RegDate;
}
