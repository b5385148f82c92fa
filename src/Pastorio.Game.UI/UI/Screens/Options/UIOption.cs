namespace Pastorio.UI.Screens.Options;

/// <summary>
/// The options: music and sound effects, the game's own notifications and the push module's notice and
/// night-notice consents, the language, the terms and the inquiry page, a check of every data file, the
/// account reset, the guest deletion and the social link with its one reward. Every change is written to
/// the settings store (saved at once) or to the push module when it is made. The push rules, the file
/// check and the account services are in the other parts of this class.
/// </summary>
public partial class UIOption : UIBase
{
    public enum eOptionSwitch
    {
        SoundBGM = 0,
        SoundFX = 1,
        PushAll = 2,
        PushGame = 3,
        PushNotice = 4,
        PushNight = 5,
    }

    public enum eSelectType
    {
        Prev = 0,
        Next = 1,
    }

    /// <summary>How many languages <see cref="eLanguageType"/> holds.</summary>
    public const int LanguageCount = 5;

    /// <summary>
    /// The screen object's name while it is open: the platform answers a named object, and "Option" also
    /// names the options buttons of the login screen and the main menu.
    /// </summary>
    public const string MessageObjectName = nameof(UIOption);

    public UIOption_Contents? _contents;

    /// <summary>The device's options (the one of <see cref="DeviceInfo"/>, or a plain one before it exists).</summary>
    public static Option _OptionInfo => (DeviceInfo.IsNull ? null : DeviceInfo.Instance?._Option) ?? new Option();

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        GameObject.Name = MessageObjectName;
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        RepositionTables();
        var option = _OptionInfo;
        SetSwitch(eOptionSwitch.SoundBGM, option.IsSoundBGM(), OnClickSoundBGM);
        SetSwitch(eOptionSwitch.SoundFX, option.IsSoundFX(), OnClickSoundFX);
        SetSwitch(eOptionSwitch.PushGame, option.IsPushGame(), OnClickPushGame);
        SetSwitch(eOptionSwitch.PushNotice, PushModule()?.GetAgreeNotice() ?? false, OnClickPushNotice);
        SetSwitch(eOptionSwitch.PushNight, PushModule()?.GetAgreeNight() ?? false, OnClickPushNight);
        SetSwitch(eOptionSwitch.PushAll, IsPushAll(), OnClickPushAll);
        ShowNightRow(option.GetLanguage());
        SetActive(_contents._facebook, true);
    }

    public void OnClickSoundBGM(bool value)
    {
        var option = _OptionInfo;
        option.SetSoundBGM(value);
        option.SaveOption(ePrefsKey.Game_SoundBGM, value);
    }

    public void OnClickSoundFX(bool value)
    {
        var option = _OptionInfo;
        option.SetSoundFX(value);
        option.SaveOption(ePrefsKey.Game_SoundFX, value);
    }

    public void OnClickLangPrev() => ChangeLanguage(eSelectType.Prev);

    public void OnClickLangNext() => ChangeLanguage(eSelectType.Next);

    /// <summary>The language before or after the current one in the order of <see cref="eLanguageType"/>, round the end.</summary>
    public static eLanguageType GetNextLanguage(eLanguageType current, eSelectType select) =>
        (eLanguageType)(((int)current + (select == eSelectType.Prev ? LanguageCount - 1 : 1)) % LanguageCount);

    /// <summary>Stores the language and reloads the texts, then refills the labels, re-lays the tables and shows the night row by the new language.</summary>
    public void ChangeLanguage(eSelectType select)
    {
        var option = _OptionInfo;
        var language = GetNextLanguage(option.GetLanguage(), select);
        option.ChangeLanguage(language);
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        ShowNightRow(language);
        RepositionTables();
    }

    public void OnClickUserTerms()
    {
        if (LumoManager.IsNull) return;
        LumoManager.Instance?._ActiveUser.ShowUserTerms();
    }

    public void OnClickInquery()
    {
        if (LumoManager.IsNull || LumoManager.Instance?._LumoDialog is not { } dialog) return;
        dialog.OpenDialog(LumoDialog.eDialogType.Inquiry, GameObject, nameof(OnCloseInquery));
    }

    /// <summary>The inquiry page was closed: nothing to do.</summary>
    public void OnCloseInquery(string result)
    {
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>The switch of a kind; none when the screen has none of that kind.</summary>
    public UISwitchButton? GetSwitch(eOptionSwitch kind)
    {
        var toggles = _contents?._toggles;
        int index = (int)kind;
        return toggles is not null && index < toggles.Count ? toggles[index] : null;
    }

    /// <summary>A switch's value; a missing switch reads as off.</summary>
    public bool GetSwitchValue(eOptionSwitch kind) => GetSwitch(kind)?.Get() ?? false;

    private void SetSwitch(eOptionSwitch kind, bool value, Action<bool> callback) => GetSwitch(kind)?.Set(value, callback);

    private void SetSwitch(eOptionSwitch kind, bool value) => GetSwitch(kind)?.Set(value);

    /// <summary>The night-notice row shows only in Korean.</summary>
    private void ShowNightRow(eLanguageType language)
    {
        var rows = _contents?._pushList;
        int index = (int)eOptionSwitch.PushNight;
        if (rows is not null && index < rows.Count) SetActive(rows[index], language == eLanguageType.ko);
        RepositionTables();
    }

    private void RepositionTables()
    {
        if (_contents is null) return;
        foreach (var table in _contents._tables) table.Reposition();
    }

    private static Push? PushModule() => LumoManager.IsNull ? null : LumoManager.Instance?._Push;
}
