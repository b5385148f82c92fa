namespace Pastorio.Protocol;

/// <summary>Carried by the reply of DelWalls.</summary>
public class DelWallInfo
{
    public int WallID;
}
