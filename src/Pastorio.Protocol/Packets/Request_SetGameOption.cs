/*
 * Sends four option values together; an int the caller leaves unset stays 0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetGameOption.</summary>
public class Request_SetGameOption() : RequestParam<Response_SetGameOption>(eProtocol.SetGameOption)
{
    public int PushOn;
    public string? Lang;
    public int MainMapNo;
    public int FavoriteUserNo;
}
