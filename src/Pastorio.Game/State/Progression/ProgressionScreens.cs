/*
 * Turns requests from the progression objects into popups and menu icons on UIManager, packing
 * their numbers into the general fields of a UIBaseData record. GameInfo hands the one stateless
 * instance to those objects as it is constructed. UIManager.Instance is looked up only when a
 * request is forwarded, so constructing them does not touch it.
 */
using Pastorio.UI.Framework;

namespace Pastorio.State.Progression;

/// <summary>The progression state's screens through the screen manager.</summary>
public sealed class ProgressionScreens : IProgressionScreens
{
    public static readonly ProgressionScreens Instance = new();

    private ProgressionScreens()
    {
    }

    public void QueueNotice(string title, string message, string subMessage) =>
        UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Non_Function, new UIBaseData { _title = title, _message = message });

    /// <summary>
    /// The mastery level travels in _productID: product 12 at level 3 gives _productNo 12 and
    /// _productID 3.
    /// </summary>
    public void QueueMasteryReward(MasteryRewardInfo reward) =>
        UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Reward_Mastery, new UIBaseData { _productNo = reward._productNo, _productID = reward._masteryLv });

    /// <summary>
    /// Here _productID carries the step number, so the popup must read it as a step.
    /// </summary>
    public void QueueCompleteCollection(int collectionNo, int stepNo, List<int> objectNoList) =>
        UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Complete_Collection, new UIBaseData { _productNo = collectionNo, _productID = stepNo });

    public void QueueRewardCollection(int productNo, int productId, GoodsBase rewards) =>
        UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Reward_Collection, new UIBaseData { _productNo = productNo, _productID = productId });

    /// <summary>
    /// Uses OpenPopup, unlike the queued notices and rewards, which go through OpenPopup_Wait.
    /// </summary>
    public void OpenNewObject(int productNo) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Get_New_Object, new UIBaseData { _productNo = productNo });

    public void SetMainMenuNewIcon(eMainMenuType menu, bool show) => UIManager.Instance.SetMainMenuNewIcon(menu, show);

    public void SetMainMenuActiveIcon(eMainMenuType menu, bool show)
    {
    }

    public void SetQuestTutorialIcon(bool show)
    {
    }

    public void ChangeAllAnimalHud()
    {
    }
}
