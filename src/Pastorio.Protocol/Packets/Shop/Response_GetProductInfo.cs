/*
 * Holds the shop products as a list, although the field name is singular.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetProductInfo.</summary>
public class Response_GetProductInfo : ResponseParam
{
    public List<ShopProductInfo>? ProductInfo;
}
