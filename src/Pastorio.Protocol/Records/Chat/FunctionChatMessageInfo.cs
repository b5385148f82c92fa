namespace Pastorio.Protocol;

/// <summary>A chat line that carries a function for the client instead of text.</summary>
public class FunctionChatMessageInfo : ChatMessageInfo
{
    public FunctionChatInfo? Function;
}
