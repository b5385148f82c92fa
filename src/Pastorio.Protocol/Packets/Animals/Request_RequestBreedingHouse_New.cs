namespace Pastorio.Protocol;

/// <summary>Request of RequestBreedingHouse_New.</summary>
public class Request_RequestBreedingHouse_New : RequestParam
{
    public int FriendUserNo;
    public int SpecialNo;
    public int Multiple;
}
