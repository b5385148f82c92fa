namespace Pastorio.Protocol;

/// <summary>The function of a function chat line.</summary>
public class FunctionChatInfo
{
    public int Type;
    public FunctionChatParam? Param;
}
