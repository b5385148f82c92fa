namespace Pastorio.State.Options;

/// <summary>The player's device-side options, kept in the settings store and the sound manager; every write saves the store.</summary>
public class Option
{
    /// <summary>
    /// Switches every local notification off. By default it empties the local save's push lists and its
    /// bell-TV switch; the local notification module replaces it with its own, which also clears the
    /// scheduled notices.
    /// </summary>
    public static Action DisableLocalPush { get; set; } = DefaultDisableLocalPush;

    public void Init()
    {
        SetLanguage(GetLanguage());
        SetSoundBGM(IsSoundBGM());
        SetSoundFX(IsSoundFX());
    }

    /// <summary>The device language; languages without their own texts read as English.</summary>
    public static eLanguageType GetSystemLanguage() => Application.SystemLanguage switch
    {
        "Japanese" => eLanguageType.ja,
        "Korean" => eLanguageType.ko,
        "ChineseSimplified" or "Chinese (Simplified)" => eLanguageType.zh_Hans,
        "ChineseTraditional" or "Chinese (Traditional)" => eLanguageType.zh_Hant,
        _ => eLanguageType.en,
    };

    public eLanguageType GetLanguage() => (eLanguageType)GetPlayerPrefsKey_Language((int)GetSystemLanguage());

    public void SetLanguage(eLanguageType language) => SetPlayerPrefsKey_Language((int)language);

    /// <summary>Stores the language and reloads the texts in it (the options screen).</summary>
    public void ChangeLanguage(eLanguageType language)
    {
        SetLanguage(language);
        TextData.LoadTextData(GetLanguage());
    }

    public int GetPlayerPrefsKey_Language(int defaultValue) => PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Game_Language, defaultValue);

    public void SetPlayerPrefsKey_Language(int language) => PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Game_Language, language, true);

    public bool GetPlayerPrefsKey_Bool(ePrefsKey key, bool defaultValue) => PlayerPrefsKey.GetPrefsKeyBool(key, defaultValue);

    public void SetPlayerPrefsKey_Bool(ePrefsKey key, bool value) => PlayerPrefsKey.SetPrefsKeyBool(key, value, true);

    public bool IsSoundBGM() => AudioPlayerManager.Instance?.IsOnSoundBgm() ?? true;

    public void SetSoundBGM(bool on) => AudioPlayerManager.Instance?.SetSwitchBgm(on);

    public bool IsSoundFX() => AudioPlayerManager.Instance?.IsOnSoundFx() ?? true;

    public void SetSoundFX(bool on) => AudioPlayerManager.Instance?.SetSwitchSFX(on);

    public void SaveOption(ePrefsKey key, bool value) => SetPlayerPrefsKey_Bool(key, value);

    public bool IsPushGame() => GetPlayerPrefsKey_Bool(ePrefsKey.Push_Game, true);

    public void SetPushGame(bool flag, bool checkPushAll)
    {
        _ = checkPushAll;
        SetPlayerPrefsKey_Bool(ePrefsKey.Push_Game, flag);
        if (!flag) DisableLocalPush();
    }

    private static void DefaultDisableLocalPush()
    {
        if (SingletonMono<GameInfo>.IsNull) return;
        var save = GameInfo.Instance?._UserData;
        if (save == null) return;
        save.RemoveAllPushProduct();
        save.SetPushBellTV(0);
    }
}
