namespace Pastorio.UI.Framework;

/// <summary>
/// Screen kinds, numbered in groups of 100 (a group names the asset package of its screens). This seam
/// holds the kinds the network road, the player record and the common popups open; the screen framework
/// completes the list.
/// </summary>
public enum eUIType
{
    None = 0,
    Connect = 901,
    Bind_User_Account = 902,
    BuffList = 903,
    SequenceFishShop = 1102,
    SequenceSeedShop = 1504,
    MainMenu_New = 1901,
    MainMenu_Friend_New = 1902,
    Title_BackGround = 3601,
    Title_Login = 3602,
    Loading = 4401,
    Loading_Spring = 4801,
    Loading_Summer = 4901,
    Loading_Autumn = 5001,
    Loading_Winter = 5101,
    Title_BackGround_Spring = 5201,
    Title_BackGround_Summer = 5301,
    Title_BackGround_Autumn = 5401,
    Title_BackGround_Winter = 5501,
    Popup_Alert = 10002,
    Popup_Complete_Collection = 10006,
    Popup_Desc_Building = 10010,
    Popup_Get_New_Object = 10017,
    Popup_Get_Reward = 10018,
    Popup_Level_Up = 10021,
    Popup_Non_Function = 10022,
    Popup_Question = 10024,
    Popup_Reward_Collection = 10025,
    Popup_Reward_Mastery = 10027,
    Popup_Maintenance = 11001,
}
