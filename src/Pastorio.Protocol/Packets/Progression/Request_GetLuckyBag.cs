/*
 * Sends a product number and an amount; the reply lists the products.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetLuckyBag.</summary>
public class Request_GetLuckyBag() : RequestParam<Response_GetLuckyBag>(eProtocol.GetLuckyBag)
{
    public int ProductNo;
    public int Amount;
}
