namespace Pastorio.Protocol;

/// <summary>Reply of both login kinds.</summary>
public class Response_Login : ResponseParam
{
    public MemberData? MemberData;
}
