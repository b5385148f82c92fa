namespace Pastorio.Protocol;

/// <summary>The parameters of a chat function.</summary>
public class FunctionChatParam
{
    public int UserNo;
    public string? NickName;
    public int SourceNo;
    public int TargetNo;
}
