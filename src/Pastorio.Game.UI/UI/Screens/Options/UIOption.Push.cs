using System.Globalization;

namespace Pastorio.UI.Screens.Options;

/// <summary>
/// The push switches: the game's own notifications, the push module's notice and night-notice consents
/// (the night notice needs the notice) and the all-push switch over both, with the dated banner that
/// confirms a change of consent.
/// </summary>
public partial class UIOption
{
    /// <summary>The banner's date form.</summary>
    public const string BannerDateFormat = "yyyy-MM-dd";

    /// <summary>The game's own notifications; off cancels the local notifications.</summary>
    public void OnClickPushGame(bool value)
    {
        _OptionInfo.SetPushGame(value, true);
        SetSwitch(eOptionSwitch.PushAll, IsPushAll());
    }

    /// <summary>The notice consent; off takes the night consent with it.</summary>
    public void OnClickPushNotice(bool value)
    {
        if (!value) SetSwitch(eOptionSwitch.PushNight, false);
        PushModule()?.SetAgree(value, GetSwitchValue(eOptionSwitch.PushNight));
        OpenPushPopup(eOptionSwitch.PushNotice, value);
        SetSwitch(eOptionSwitch.PushAll, IsPushAll());
    }

    /// <summary>The night consent, which needs the notice consent: without it the switch goes back off and nothing is stored.</summary>
    public void OnClickPushNight(bool value)
    {
        if (!GetSwitchValue(eOptionSwitch.PushNotice))
        {
            SetSwitch(eOptionSwitch.PushNight, false);
            return;
        }

        PushModule()?.SetAgree(GetSwitchValue(eOptionSwitch.PushNotice), value);
        OpenPushPopup(eOptionSwitch.PushNight, value);
    }

    /// <summary>Both the game's notifications and the notice consent change to the value, each through its own rule.</summary>
    public void OnClickPushAll(bool value)
    {
        GetSwitch(eOptionSwitch.PushGame)?.Change(value);
        GetSwitch(eOptionSwitch.PushNotice)?.Change(value);
    }

    /// <summary>The all-push switch is on when the game's notifications and the notice consent are.</summary>
    public bool IsPushAll() => GetSwitchValue(eOptionSwitch.PushGame) && GetSwitchValue(eOptionSwitch.PushNotice);

    /// <summary>The banner's text: Popup 153 (notices) or 154 (night notices), type 0 on and 1 off, with today's local date.</summary>
    public static string GetPushBannerText(eOptionSwitch kind, bool value, DateTime today)
    {
        int key = kind == eOptionSwitch.PushNight ? TextPopup.AgreePushNightNotice : TextPopup.AgreePushNotice;
        return Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, key, value ? 0 : 1), today.ToString(BannerDateFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the banner with its text and plays its fade from the start.</summary>
    public void OpenPushPopup(eOptionSwitch kind, bool value)
    {
        if (_contents is null) return;
        if (_contents._message is { } message) message.Text = GetPushBannerText(kind, value, Utils.LocalNow);
        SetActive(_contents._notice, true);
        if (_contents._tween is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>The end of the banner's fade hides it.</summary>
    public void OnEndPushPopup() => SetActive(_contents?._notice, false);
}
