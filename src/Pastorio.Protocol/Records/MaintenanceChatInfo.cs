namespace Pastorio.Protocol;

/// <summary>The maintenance notice shown in the chat.</summary>
public class MaintenanceChatInfo
{
    public string? Contents;
    public int RemainSecond;
}
