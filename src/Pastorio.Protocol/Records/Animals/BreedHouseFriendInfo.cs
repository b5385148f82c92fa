namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetBreedingHouse_New.</summary>
public class BreedHouseFriendInfo
{
    public int UserNo;
    public string? zib_uid;
    public string? NickName;
    public int AnimalNo;
    public int AnimalID;
    public int Likability;
}
