namespace Pastorio.Core;

/// <summary>The settings kept in the settings store, each under its name joined with the device id.</summary>
public enum ePrefsKey
{
    Game_Language = 0,
    Game_SoundBGM = 1,
    Game_SoundFX = 2,
    Push_Game = 3,
    Last_Notice_Date = 4,
    Server_Version = 5,
    Last_Ranking_Date = 6,
    Last_Notification_Date = 7,
    Guest_UID = 8,
    InappBuy = 9,
    InappTID = 10,
    UserNo = 11,
    NickName = 12,
    QuorvelCoupon = 13,
    Loading_TipNo = 14,
    Frame_Rate_30 = 15,
    CustomPackageNo = 16,
    CustomPackageIndex = 17,
    Max = 18,
}
