namespace Pastorio.Protocol;

/// <summary>Reply of GetMiniGame (declared; the client never sends the kind).</summary>
public class Response_GetMiniGame : ResponseParam
{
    public MiniGameData? MiniGameData;
    public MiniGameCoinInfo? MiniGameCoinInfo;
}
