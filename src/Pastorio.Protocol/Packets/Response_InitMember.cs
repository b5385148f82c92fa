namespace Pastorio.Protocol;

/// <summary>Reply of InitMember.</summary>
public class Response_InitMember : ResponseParam
{
    public MemberData? MemberData;
}
