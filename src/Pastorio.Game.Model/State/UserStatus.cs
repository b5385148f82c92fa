/*
 * Keeps the player's status fields as last copied from a member record and tells whether a newer
 * record brings a level-up. CheckLevelUp compares that record with the held level, so it has to
 * run before SetUserStatus stores the same record.
 */
namespace Pastorio.State;

/// <summary>The player's status, copied by name from the member record.</summary>
public class UserStatus
{
    public int UserNo;
    public string? UserID;
    public string? NickName;
    public int IsMoneySettlement;
    public int Lv;
    public int CurLvExp;
    public int MaxLvExp;
    public int MaxLv;
    public int WallID;
    public int Present;
    public int MainMapNo;
    public int VisitCount;
    public int TodayVisitCount;
    public int FlatRateInappState;
    public int AnimalPoint;
    public int Quorvel;

    /// <summary>Not filled from the member record; stays 0.</summary>
    public int MyDailyScore;

    public int LoveRefillInterval;
    public int LoveRefillMinute;
    public int HourPerBell;
    public int AnimalStorageCount;
    public string? BundleIdentifier;
    public int HideNewFunction;

    /// <summary>True when the field scene is on show and the record raises the level.</summary>
    public bool CheckLevelUp(MemberData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // With Lv 6 held and 7 in the record this is true on the field; once SetUserStatus has
        // run, 7 < 7 is false. In another scene the rise is not reported.
        return IGameScenes.Current.GetCurrentScene() == eSceneName.Field && Lv < data.Lv;
    }

    /// <summary>
    /// Overwrites the held status, texts included, so a null text in the record replaces an earlier
    /// one. A null record throws before anything changes.
    /// </summary>
    public void SetUserStatus(MemberData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UserNo = data.UserNo;
        UserID = data.UserID;
        NickName = data.NickName;
        IsMoneySettlement = data.IsMoneySettlement;
        Lv = data.Lv;
        CurLvExp = data.CurLvExp;
        MaxLvExp = data.MaxLvExp;
        MaxLv = data.MaxLv;
        WallID = data.WallID;
        Present = data.Present;
        MainMapNo = data.MainMapNo;
        VisitCount = data.VisitCount;
        TodayVisitCount = data.TodayVisitCount;
        FlatRateInappState = data.FlatRateInappState;
        AnimalPoint = data.AnimalPoint;
        Quorvel = data.Quorvel;
        LoveRefillInterval = data.LoveRefillInterval;
        LoveRefillMinute = data.LoveRefillMinute;
        HourPerBell = data.HourPerBell;
        AnimalStorageCount = data.AnimalStorageCount;
        BundleIdentifier = data.BundleIdentifier;
        HideNewFunction = data.HideNewFunction;
    }
}
