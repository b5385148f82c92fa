/*
 * Returns stall items with separate maximum amounts for gold and cash.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetStall.</summary>
public class Response_GetStall : ResponseParam
{
    public List<StallItemInfo>? StallList;
    public int StallMaxGoldAmount;
    public int StallMaxCashAmount;
}
