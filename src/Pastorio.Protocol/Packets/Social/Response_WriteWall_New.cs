namespace Pastorio.Protocol;

/// <summary>Reply of WriteWall_New.</summary>
public class Response_WriteWall_New : ResponseParam
{
    public List<WallInfo>? Wall;
}
