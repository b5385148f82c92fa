namespace Pastorio.Protocol;

/// <summary>A failure reply read a second time for its block or maintenance notice (error numbers 1000 and 1100).</summary>
public class Response_Login_Fail : FailResponseParam
{
    public MemberBlockInfo? BlockInfo;
    public MaintenanceNoticeInfo? MaintenanceNotice;
}
