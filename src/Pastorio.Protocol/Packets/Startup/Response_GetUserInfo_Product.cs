/*
 * Bundles twelve nullable replies of other kinds, covering products, followers, blocked users,
 * packages, ad programs, market, fever time and lucky bags. Since the parts are the ordinary reply
 * classes, a field added to one of them appears here as well.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetUserInfo_Product.</summary>
public class Response_GetUserInfo_Product : ResponseParam
{
    public Response_GetProductInfo? GetProductInfo;
    public Response_GetFollower_New? GetFollower_New;
    public Response_GetBlockUserList? GetBlockUserList;
    public Response_GetMemberFlatRateInapp? GetMemberFlatRateInapp;
    public Response_GetMemberLevelupPackage? GetMemberLevelupPackage;
    public Response_GetMemberSurprisePackage? GetMemberSurprisePackage;
    public Response_GetFreePackage? GetFreePackage;
    public Response_GetADProgramChance? GetADProgramChance;
    public Response_TakeADProgram? TakeADProgram;
    public Response_GetMarketData? GetMarketData;
    public Response_GetFeverTimeData? GetFeverTimeData;
    public Response_GetLuckyBagList? GetLuckyBagList;
}
