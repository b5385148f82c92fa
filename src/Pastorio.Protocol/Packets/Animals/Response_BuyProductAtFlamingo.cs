/*
 * Returns the three Flamingo parts found in Response_GetFlamingoList, plus member data and a
 * ProcessData record for the purchase result.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyProductAtFlamingo.</summary>
public class Response_BuyProductAtFlamingo : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
    public FlamingoBuyProductResultInfo? ProcessData;
}
