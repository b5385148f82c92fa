/*
 * Bundles seven nullable replies of other kinds, among them animals, buildings and town; changing
 * one of those classes changes this reply too.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetUserInfo_Map.</summary>
public class Response_GetUserInfo_Map : ResponseParam
{
    public Response_GetAnimals? GetAnimals;
    public Response_GetBuildings? GetBuildings;
    public Response_GetChatServerInfo? GetChatServerInfo;
    public Response_GetBuff? GetBuff;
    public Response_GetTown? GetTown;
    public Response_GetFlamingoList? GetFlamingoList;
    public Response_GetMaintenanceNoticeData? GetMaintenanceNoticeData;
}
