namespace Pastorio.Protocol;

/// <summary>Request of ChangePieceToWatch.</summary>
public class Request_ChangePieceToWatch : RequestParam
{
    public int Amount;
}
