/*
 * Sends FriendUserNo, SpecialNo and Multiple; all three pairs are present even when left at 0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RequestBreedingHouse_New.</summary>
public class Request_RequestBreedingHouse_New() : RequestParam<Response_RequestBreedingHouse_New>(eProtocol.RequestBreedingHouse_New)
{
    public int FriendUserNo;
    public int SpecialNo;
    public int Multiple;
}
