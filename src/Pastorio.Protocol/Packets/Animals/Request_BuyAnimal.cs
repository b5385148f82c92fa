/*
 * Six ints go out in declaration order, so moving a field here reorders the form body.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyAnimal.</summary>
public class Request_BuyAnimal() : RequestParam<Response_BuyAnimal>(eProtocol.BuyAnimal)
{
    public int AnimalNo;
    public int PosX;
    public int PosY;
    public int MapNo;
    public int Restore;
    public int TileID;
}
