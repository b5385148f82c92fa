/*
 * Returns stall and storage lists together, so both sides arrive in one reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RegisterStall.</summary>
public class Response_RegisterStall : ResponseParam
{
    public MemberData? MemberData;
    public List<StallItemInfo>? StallList;
    public List<InvenAmountInfo>? StorageList;
}
