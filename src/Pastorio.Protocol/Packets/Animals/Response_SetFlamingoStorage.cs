/*
 * Returns member data, Flamingo state, product list and storage list, matching the fields of
 * Response_SellFlamingoStorage.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetFlamingoStorage.</summary>
public class Response_SetFlamingoStorage : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
