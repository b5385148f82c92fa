/*
 * Returns GiftHouseInfo entries as a list, despite the singular field name GiftHouse.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetGiftHouse.</summary>
public class Response_GetGiftHouse : ResponseParam
{
    public List<GiftHouseInfo>? GiftHouse;
}
