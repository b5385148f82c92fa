/*
 * Passes the progression state's requests on to UIManager and, for animal HUDs, to the current
 * unit manager, and keeps no state of its own. The Queue methods wrap their arguments in a data
 * object and hand it to OpenPopup_Non_Function, whereas OpenNewObject calls OpenPopup directly.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>The progression state's screens through the screen manager: notices go to its notice queue.</summary>
public sealed class ProgressionScreens : IProgressionScreens
{
    /// <summary>
    /// The constructor is private, so code outside the class has to go through this one instance.
    /// </summary>
    public static readonly ProgressionScreens Instance = new();

    private ProgressionScreens()
    {
    }

    public void QueueNotice(string title, string message, string subMessage) =>
        UIManager.Instance.OpenPopup_Non_Function(UIPopupNonFunctionData.Notice(title, message, subMessage, eNonFunctionIconType.Normal));

    /// <summary>
    /// The _type field names the popup to open; this data sets no icon type, unlike the two
    /// collection notices.
    /// </summary>
    public void QueueMasteryReward(MasteryRewardInfo reward) =>
        UIManager.Instance.OpenPopup_Non_Function(new UIPopupRewardMasteryData { _rewardInfo = reward, _type = eUIType.Popup_Reward_Mastery });

    /// <summary>
    /// The collection number travels in _productNo and the step number in _productID, so a reader
    /// of the data must use those fields.
    /// </summary>
    public void QueueCompleteCollection(int collectionNo, int stepNo, List<int> objectNoList) =>
        UIManager.Instance.OpenPopup_Non_Function(new UIPopupCompleteCollectionData
        {
            _productNo = collectionNo,
            _productID = stepNo,
            _objectNoList = objectNoList,
            _type = eUIType.Popup_Complete_Collection,
            _iconType = eNonFunctionIconType.Normal,
        });

    /// <summary>
    /// Shares its field layout with the completion notice but carries rewards and the Fire icon
    /// type.
    /// </summary>
    public void QueueRewardCollection(int productNo, int productId, GoodsBase rewards) =>
        UIManager.Instance.OpenPopup_Non_Function(new UIPopupRewardCollectionData
        {
            _productNo = productNo,
            _productID = productId,
            _rewards = rewards,
            _type = eUIType.Popup_Reward_Collection,
            _iconType = eNonFunctionIconType.Fire,
        });

    /// <summary>
    /// The popup gets an empty UIPopupButton, so no button action is supplied from here.
    /// </summary>
    public void OpenNewObject(int productNo) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Get_New_Object, new UIPopupGetNewObjectData { _productNo = productNo, _button = new UIPopupButton() });

    public void SetMainMenuNewIcon(eMainMenuType menu, bool show) => UIManager.Instance.SetMainMenuNewIcon(menu, show);

    public void SetMainMenuActiveIcon(eMainMenuType menu, bool show) => UIManager.Instance.SetMainMenuActiveIcon(menu, show);

    /// <summary>The quest entry's tutorial marker on the open main menu.</summary>
    public void SetQuestTutorialIcon(bool show) => UIManager.Instance.SetMainMenuTutorialIcon(eMainMenuType.Quest, show);

    /// <summary>Rebuilds every animal's HUD on the field on show; off the field there is none.</summary>
    public void ChangeAllAnimalHud() => IUnitManager.Current?.ChangeAllAnimalHud(-1);
}
