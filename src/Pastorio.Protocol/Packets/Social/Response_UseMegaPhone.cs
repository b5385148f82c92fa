namespace Pastorio.Protocol;

/// <summary>Reply of UseMegaPhone.</summary>
public class Response_UseMegaPhone : ResponseParam
{
    public MemberData? MemberData;
}
