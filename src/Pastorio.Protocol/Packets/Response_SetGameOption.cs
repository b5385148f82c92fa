namespace Pastorio.Protocol;

/// <summary>Reply of SetGameOption.</summary>
public class Response_SetGameOption : ResponseParam
{
    public GameOption? Option;
}
