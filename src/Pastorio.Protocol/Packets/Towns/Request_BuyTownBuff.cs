/*
 * Names the buff to buy by its product number alone.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyTownBuff.</summary>
public class Request_BuyTownBuff() : RequestParam<Response_BuyTownBuff>(eProtocol.BuyTownBuff)
{
    public int ProductNo;
}
