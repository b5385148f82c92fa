/*
 * Returns wall entries and today's visitors, with popularity, Today and LastWallID as plain
 * integers.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetWall.</summary>
public class Response_GetWall : ResponseParam
{
    public int Popularity;
    public int Today;
    public int LastWallID;
    public List<WallInfo>? Wall;
    public List<WallVisitorInfo>? TodayVisitor;
}
