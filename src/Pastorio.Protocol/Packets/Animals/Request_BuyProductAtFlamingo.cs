/*
 * Sends ProductNo with ProductAmount; an amount left unset still goes out, as ProductAmount=0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyProductAtFlamingo.</summary>
public class Request_BuyProductAtFlamingo() : RequestParam<Response_BuyProductAtFlamingo>(eProtocol.BuyProductAtFlamingo)
{
    public int ProductNo;
    public int ProductAmount;
}
