/*
 * Acts as base of Response_AdChanceFlamingoExchange, so its member data and three Flamingo parts
 * are inherited by that type.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashFlamingoExchange and AdChanceFlamingoExchange.</summary>
public class Response_UseCashFlamingoExchange : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
