namespace Pastorio.Protocol;

/// <summary>The game options kept by the server.</summary>
public class GameOption
{
    public int PushOn;
    public string? Lang;
    public int MainMapNo;
    public int FavoriteUserNo;
}
