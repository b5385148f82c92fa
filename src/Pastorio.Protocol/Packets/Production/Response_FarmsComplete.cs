/*
 * Returns ingredient amounts and harvest results as lists, since one request can name several
 * buildings.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of FarmsComplete.</summary>
public class Response_FarmsComplete : ResponseParam
{
    public List<InvenAmountInfo>? IngredientInfo;
    public MemberData? MemberData;
    public List<HarvestFarmData>? FarmData;
}
