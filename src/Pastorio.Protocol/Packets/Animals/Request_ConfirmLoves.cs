/*
 * Sends one MapNo, then the AnimalID list as repeated pairs.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ConfirmLoves.</summary>
public class Request_ConfirmLoves() : RequestParam<Response_ConfirmLoves>(eProtocol.ConfirmLoves)
{
    public int MapNo;
    /// <summary>
    /// A list of 3 and 7 becomes AnimalID[]=3&amp;AnimalID[]=7; null and empty both write no pair.
    /// </summary>
    public List<int>? AnimalID;
}
