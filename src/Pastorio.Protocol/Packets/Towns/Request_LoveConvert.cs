/*
 * Sends a map number and a nullable list of animal IDs.
 */
namespace Pastorio.Protocol;

/// <summary>Request of LoveConvert.</summary>
public class Request_LoveConvert() : RequestParam<Response_LoveConvert>(eProtocol.LoveConvert)
{
    public int MapNo;
    public List<int>? AnimalIDList;
}
