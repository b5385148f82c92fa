/*
 * Returns one animal record and member data along with the Flamingo state, product list and
 * remaining storage list, each nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFlamingoStorage.</summary>
public class Response_GetFlamingoStorage : ResponseParam
{
    public AnimalData? AnimalData;
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
