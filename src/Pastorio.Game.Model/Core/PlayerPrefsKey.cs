namespace Pastorio.Core;

/// <summary>
/// The game's settings in the settings store, under the member's name followed by the device id, with
/// a cache: the first read of a member fixes its cached value, even when a later read passes another
/// default. A member is used in one form only (int, bool as 1 or 0, or text). Main thread only.
/// </summary>
public static partial class PlayerPrefsKey
{
    private static readonly PrefsKeyInfo[] _PrefsKeyList = new PrefsKeyInfo[(int)ePrefsKey.Max];

    static PlayerPrefsKey()
    {
        // A new engine host starts with its own store, so the cache of the last one must not answer for it.
        EngineHost.HostStarted += static _ => Array.Clear(_PrefsKeyList);
    }

    public static int GetPrefsKeyInt(ePrefsKey eKey, int defaultValue)
    {
        ref var entry = ref _PrefsKeyList[(int)eKey];
        if (!entry.bLoaded)
        {
            entry.intValue = GetCommonInt(eKey.ToString(), defaultValue);
            entry.bLoaded = true;
        }

        return entry.intValue;
    }

    public static string GetPrefsKeyString(ePrefsKey eKey, string defaultValue)
    {
        ref var entry = ref _PrefsKeyList[(int)eKey];
        if (!entry.bLoaded)
        {
            entry.stringValue = GetCommonString(eKey.ToString(), defaultValue);
            entry.bLoaded = true;
        }

        return entry.stringValue ?? string.Empty;
    }

    public static bool GetPrefsKeyBool(ePrefsKey eKey, bool defaultValue) => GetPrefsKeyInt(eKey, defaultValue ? 1 : 0) != 0;

    public static void SetPrefsKeyInt(ePrefsKey eKey, int Value, bool save)
    {
        _PrefsKeyList[(int)eKey].intValue = Value;
        SetCommonInt(eKey.ToString(), Value, save);
    }

    public static void SetPrefsKeyString(ePrefsKey eKey, string Value, bool save)
    {
        _PrefsKeyList[(int)eKey].stringValue = Value;
        SetCommonString(eKey.ToString(), Value, save);
    }

    public static void SetPrefsKeyBool(ePrefsKey eKey, bool Value, bool save) => SetPrefsKeyInt(eKey, Value ? 1 : 0, save);

    /// <summary>Records the purchase under way (four settings) and writes the store once.</summary>
    public static void SetInappPrefsKey(int tid, int userNo, string name, bool buyState)
    {
        SetPrefsKeyInt(ePrefsKey.InappTID, tid, false);
        SetPrefsKeyInt(ePrefsKey.UserNo, userNo, false);
        SetPrefsKeyString(ePrefsKey.NickName, name, false);
        SetPrefsKeyBool(ePrefsKey.InappBuy, buyState, false);
        Settings.Save();
    }

    public static void ClearInappPrefsKey() => SetInappPrefsKey(0, 0, string.Empty, false);

    /// <summary>
    /// Clears the record of the purchase under way only when it is another player's than the one logged in
    /// (<paramref name="loggedInUserNo"/>, 0 before a login): a purchase of the current player, paid but not
    /// yet credited, stays for the shop's restore check, and with nobody logged in yet the record stays too.
    /// Answers whether it was cleared.
    /// </summary>
    public static bool ClearInappPrefsKeyOfOtherPlayer(int loggedInUserNo)
    {
        int recordUserNo = GetPrefsKeyInt(ePrefsKey.UserNo, 0);
        if (loggedInUserNo == 0 || recordUserNo == 0 || recordUserNo == loggedInUserNo) return false;
        ClearInappPrefsKey();
        return true;
    }

    /// <summary>Erases every key of the store; the cache keeps its values.</summary>
    public static void DeleteAll() => Settings.DeleteAll();

    private static string GetCommonKey(string head_key) => head_key + Application.DeviceId;

    private static int GetCommonInt(string head_key, int defaultValue) => Settings.GetInt(GetCommonKey(head_key), defaultValue);

    private static void SetCommonInt(string head_key, int value, bool save)
    {
        Settings.SetInt(GetCommonKey(head_key), value);
        if (save)
        {
            Settings.Save();
        }
    }

    private static string GetCommonString(string head_key, string defaultValue) => Settings.GetString(GetCommonKey(head_key), defaultValue);

    private static void SetCommonString(string head_key, string value, bool save)
    {
        Settings.SetString(GetCommonKey(head_key), value);
        if (save)
        {
            Settings.Save();
        }
    }
}
