/*
 * Lists in-app products as InAppProductInfo, distinct from the shop's ShopProductInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of InAppProducts.</summary>
public class Response_InAppProducts : ResponseParam
{
    public List<InAppProductInfo>? Products;
}
