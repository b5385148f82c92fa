/*
 * Opens and closes the layout, breeding and new-animal popups by passing a filled data record to
 * UIManager. Each call reaches the manager through a null-conditional access, so without a manager
 * it does nothing and reports nothing to the caller. The class keeps no state; its one Instance is
 * shared.
 */
namespace Pastorio.UI.Framework;

/// <summary>The screens that dragging, the layout mode and breeding open, through the screen manager.</summary>
public sealed class DragScreens : IDragScreens
{
    public static readonly DragScreens Instance = new();

    private DragScreens()
    {
    }

    public void OpenRedesign() => SingletonMono<UIManager>.Instance?.OpenPopup(eUIType.Redesign);

    public void OpenRedesignFunction(int productNo, int productID) =>
        SingletonMono<UIManager>.Instance?.OpenPopup(eUIType.RedesignFunction, new UIPopupProductInfoData { _productNo = productNo, _productID = productID });

    public void CloseRedesignFunction() => SingletonMono<UIManager>.Instance?.ClosePopup(eUIType.RedesignFunction);

    /// <summary>
    /// The answer callbacks take the numbers from the record the popup hands back, not from this
    /// method's arguments. Exactly these two record fields therefore carry the pair from the
    /// question to onOk or onNo.
    /// </summary>
    public void OpenBreedQuestion(string title, string message, int productNo, int productID, string okName, Action<int, int> onOk, string noName, Action<int, int> onNo) =>
        SingletonMono<UIManager>.Instance?.OpenPopup_Probability(new UIPopupQuestionData
        {
            _title = title,
            _message = message,
            _productNo = productNo,
            _productID = productID,
            _okButton = new UIPopupButton { _name = okName, _action = data => onOk(data._productNo, data._productID), _enable = true },
            _noButton = new UIPopupButton { _name = noName, _action = data => onNo(data._productNo, data._productID), _enable = true },
        });

    /// <summary>
    /// The order travels in the record's _productID field, so for this popup that field does not
    /// hold a product id.
    /// </summary>
    public void OpenNewAnimalNotice(int productNo, int order) =>
        SingletonMono<UIManager>.Instance?.OpenPopup_Non_Function(new UIPopupNonFunctionData
        {
            _type = eUIType.Popup_Get_New_Animal,
            _productNo = productNo,
            _productID = order,
        });
}
