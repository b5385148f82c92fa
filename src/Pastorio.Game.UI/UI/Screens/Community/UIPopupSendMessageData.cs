/*
 * Carries the character limit and both button actions in, and the typed text back out.
 */
namespace Pastorio.UI.Screens.Community;

/// <summary>Parameters of the message writer.</summary>
public class UIPopupSendMessageData : UIBaseData
{
    public int _maxCharCount;
    public string? _sendMessage;
    public UIPopupButton? _okButton;
    public UIPopupButton? _noButton;
}
