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
}
