/*
 * ShipData is a list despite its singular name, so several ships fit.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyFishes.</summary>
public class Response_BuyFishes : ResponseParam
{
    public MemberData? MemberData;
    public List<ShipData>? ShipData;
}
