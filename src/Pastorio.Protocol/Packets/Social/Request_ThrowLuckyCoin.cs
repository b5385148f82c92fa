/*
 * Carries the number of throws, which stays 0 unless the caller sets it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ThrowLuckyCoin.</summary>
public class Request_ThrowLuckyCoin() : RequestParam<Response_ThrowLuckyCoin>(eProtocol.ThrowLuckyCoin)
{
    public int ThrowCount;
}
