/*
 * Goes out under kind ToyMaker_New, so the class name differs from the kind.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ToyMaker_New.</summary>
public class Request_ToyMaker() : RequestParam<Response_ToyMaker>(eProtocol.ToyMaker_New)
{
    public int UserNo;
}
