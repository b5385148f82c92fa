/*
 * Returns member data and the Flamingo state with both lists, the same field set as
 * Response_FlamingoExchange.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SellFlamingoStorage.</summary>
public class Response_SellFlamingoStorage : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
