using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>The channel popup: a channel number from 0 to 9999 moves the chat link to that channel.</summary>
public class UIPopupChannel : UIPopupInputBase
{
    /// <summary>
    /// Closes, then reads the typed text (the popup's widgets stay readable until the frame's end): a
    /// whole number in range changes the channel; anything else, a number too long for an int included,
    /// gives the cannot-change alert.
    /// </summary>
    public override void OnClickOK()
    {
        UIManager.Instance.ClosePopup(_Type);
        if (!TryReadChannel(_input?.Text, out int channel))
        {
            Utils.OpenAlertPopup(TextPopup.CantChangeChannel, null, null);
            return;
        }
        SocketManager.Instance?.ChangeChatGroup(channel);
    }

    /// <summary>A decimal whole number from 0 to the highest channel.</summary>
    public static bool TryReadChannel(string? text, out int channel) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out channel) && channel is >= 0 and <= ChatDefine.MaxChattingGroup;
}
