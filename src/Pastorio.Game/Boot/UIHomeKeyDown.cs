namespace Pastorio.Boot;

/// <summary>
/// Pause and resume: a pause on the field schedules the notifications and reports the animals' positions,
/// and every pause stops the animals; a resume restarts them, and on the field re-reads the maintenance
/// schedule and the member data (checking that the account is not in use on another device), and on the
/// title after more than a minute away runs the title scene again. After a start through a deep link only
/// the first resume skips its refreshes.
/// </summary>
public sealed class UIHomeKeyDown : Behaviour
{
    /// <summary>Seconds away after which a resume on the title reloads it (exactly this many does not).</summary>
    public const double TitleReloadSeconds = 60.0;

    public bool _pause;
    public DateTime _suspendTime;
    public float _spanTime;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) OnPause();
        else OnResume();
    }

    public void OnPause()
    {
        _pause = true;
        _suspendTime = Utils.LocalNow;
        var services = BootServices.Pause;
        if (SceneLoader.Instance.GetCurrentScene() == eSceneName.Field)
        {
            services.ScheduleLocalPush();
            services.SendAnimalPosition();
        }

        services.SetActiveAI(false);
    }

    public void OnResume()
    {
        if (!_pause) return;
        _pause = false;
        _spanTime = (float)(Utils.LocalNow - _suspendTime).TotalSeconds;
        var services = BootServices.Pause;
        services.SetActiveAI(true);
        if (services.StartedByDeepLink() && !services.DeepLinkResumeUsed)
        {
            services.DeepLinkResumeUsed = true;
            return;
        }

        switch (SceneLoader.Instance.GetCurrentScene())
        {
            case eSceneName.Field:
                Maintenance.Instance?.RefreshMaintenance();
                RefreshMemberData();
                break;
            case eSceneName.Title when _spanTime > TitleReloadSeconds:
                SceneLoader.Instance.LoadScene(eSceneName.Title);
                break;
        }
    }

    public void RefreshMemberData() =>
        HttpManager.Instance?.Request(new Request_GetMemberData(), OnCompleteGetMemberData);

    /// <summary>Applies the member data unless its platform ids are not this device's login: then the account is in use elsewhere.</summary>
    public void OnCompleteGetMemberData(Response_GetMemberData? reply)
    {
        if (reply is null) return;
        var lumo = CharInfo.Instance._Lumo;
        var member = reply.MemberData;
        if (!string.Equals(member?.zib_uid, lumo.UniqueUserID, StringComparison.Ordinal) || !string.Equals(member?.zib_did, lumo.UniqueDeviceID, StringComparison.Ordinal))
        {
            Utils.OpenNotEqualDIDPopup();
            return;
        }

        CharInfo.Instance.UpdateCharInfo(member);
    }
}
