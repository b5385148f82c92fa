/*
 * Returns member data with the Flamingo state, product list and animal storage list, each null
 * until filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of FlamingoExchange.</summary>
public class Response_FlamingoExchange : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
