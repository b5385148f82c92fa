/*
 * Returns result entries, the price record for a next try, an echo-style RequestData record and
 * member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ZarirazNest and ZarirazNestReTry.</summary>
public class Response_ZarirazNest : ResponseParam
{
    public List<ZarirazNestResultInfo>? ProductList;
    public ZarirazNestReTryPriceInfo? NeedAssetNextTry;
    public MemberData? MemberData;
    public ZarirazNestRequestInfo? RequestData;
}
