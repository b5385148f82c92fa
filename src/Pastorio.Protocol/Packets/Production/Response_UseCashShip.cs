/*
 * ShipData is a single record here, while Response_BuyFishes has a list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashShip.</summary>
public class Response_UseCashShip : ResponseParam
{
    public int Cash;
    public MemberData? MemberData;
    public ShipData? ShipData;
}
