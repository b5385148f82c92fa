/*
 * Sends just an amount; the reply brings back member and rest room data.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ChangePieceToWatch.</summary>
public class Request_ChangePieceToWatch() : RequestParam<Response_ChangePieceToWatch>(eProtocol.ChangePieceToWatch)
{
    public int Amount;
}
