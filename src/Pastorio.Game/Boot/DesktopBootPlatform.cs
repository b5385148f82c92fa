using System.Text.Json.Nodes;

namespace Pastorio.Boot;

/// <summary>The desktop's answers to the start-up road while no platform bridge is plugged in: the terms are agreed.</summary>
public sealed class DesktopBootPlatform : IBootPlatform
{
    /// <summary>The terms answer sent back; "0" agrees.</summary>
    public string TermsAnswer { get; set; } = "0";

    /// <summary>What <see cref="InitModules"/> reports.</summary>
    public bool ModulesStart { get; set; } = true;

    /// <summary>Every call made, by name, oldest first.</summary>
    public List<string> Calls { get; } = [];

    public void InitDeepLinks() => Calls.Add(nameof(InitDeepLinks));

    public void ClearOfferwall() => Calls.Add(nameof(ClearOfferwall));

    public void InitPlatform() => Calls.Add(nameof(InitPlatform));

    public void ShowUserAgree(GameObject target, string method)
    {
        Calls.Add(nameof(ShowUserAgree));
        var answer = TermsAnswer;
        MainThread.Post(() =>
        {
            if (target.IsAlive()) target.SendMessage(method, answer);
        });
    }

    public bool InitModules()
    {
        Calls.Add(nameof(InitModules));
        return ModulesStart;
    }

    public void RequestPushPermission() => Calls.Add(nameof(RequestPushPermission));

    /// <summary>The error code of the account sign-in's answer (0 signs in, 2001 is a cancellation).</summary>
    public int AuthErrorCode { get; set; }

    /// <summary>The result the notice view ends with (2 goes on to the version check).</summary>
    public int QuorvelResult { get; set; } = 2;

    /// <summary>The push id last handed over.</summary>
    public string? PushUid { get; private set; }

    /// <summary>The desktop account: one per device, so one per data folder.</summary>
    public static string AccountId => "desktop-" + Application.DeviceId;

    public int Auth(GameObject target, string method)
    {
        Calls.Add(nameof(Auth));
        var answer = new JsonObject { ["error_code"] = AuthErrorCode };
        if (AuthErrorCode == 0)
        {
            answer["uid"] = AccountId;
            answer["did"] = Application.DeviceId;
            answer["sessionkey"] = "desktop-session";
        }

        Answer(target, method, answer);
        return 0;
    }

    public void GuestAuth(GameObject target, string method, string storedGuestUid)
    {
        Calls.Add(nameof(GuestAuth));
        var answer = new JsonObject { ["error_code"] = 0, ["did"] = Application.DeviceId };
        if (string.IsNullOrEmpty(storedGuestUid))
        {
            answer["type"] = "guest/create";
            answer["guest_uid"] = "guest-" + Guid.NewGuid().ToString("N");
        }
        else
        {
            answer["type"] = "guest/auth";
            answer["is_auth"] = true;
        }

        Answer(target, method, answer);
    }

    public void Logout(GameObject target, string method)
    {
        Calls.Add(nameof(Logout));
        Answer(target, method, new JsonObject { ["error_code"] = 0 });
    }

    public void SetPushUid(string? uid)
    {
        Calls.Add(nameof(SetPushUid));
        PushUid = uid;
    }

    public void ShowQuorvel(int showType, IQuorvelCallback callback)
    {
        Calls.Add(nameof(ShowQuorvel));
        var result = QuorvelResult;
        MainThread.Post(() => callback.onQuorvelResult(result));
    }

    public void VerifyInApp(List<InAppProductInfo>? products) => Calls.Add(nameof(VerifyInApp));

    public string GetDeviceModel() => "Desktop";

    public string GetOsVersion() => Environment.OSVersion.VersionString;

    private static void Answer(GameObject target, string method, JsonObject answer)
    {
        var text = answer.ToJsonString();
        MainThread.Post(() =>
        {
            if (target.IsAlive()) target.SendMessage(method, text);
        });
    }
}
