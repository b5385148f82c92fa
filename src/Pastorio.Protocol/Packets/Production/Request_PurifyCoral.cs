/*
 * Picks one fish bowl by ID; the reply returns the whole FishBowlList.
 */
namespace Pastorio.Protocol;

/// <summary>Request of PurifyCoral.</summary>
public class Request_PurifyCoral() : RequestParam<Response_PurifyCoral>(eProtocol.PurifyCoral)
{
    public int FishBowlID;
}
