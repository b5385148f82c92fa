/*
 * Puts a single pair, such as ProductNo=5, ahead of the inherited request fields.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ChangeFlamingoProduct.</summary>
public class Request_ChangeFlamingoProduct() : RequestParam<Response_ChangeFlamingoProduct>(eProtocol.ChangeFlamingoProduct)
{
    public int ProductNo;
}
