namespace Pastorio.Protocol;

/// <summary>Request of both login kinds, Zib2LoginMember and Simul2LoginMember; the caller sets which one.</summary>
public class Request_Login : RequestParam<Response_Login>
{
    public string? GameLang;
    public string? ServerVersion;
    public string? BundleVersion;
    public string? BundleIdentifier;
    public string? Zib_uid;
    public string? Zib_did;
    public string? Zib_sessionkey;
    public string? Guest_Zib_uid;
    public int GuestUser;
    public string? MacAddr;
    public string? Device;
    public string? DeviceVersion;
    public string? Token;
    public int Retina;
}
