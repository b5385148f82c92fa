/*
 * Names one building by id and one product by number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyForestProduct.</summary>
public class Request_BuyForestProduct() : RequestParam<Response_BuyForestProduct>(eProtocol.BuyForestProduct)
{
    public int BuildingID;
    public int ProductNo;
}
