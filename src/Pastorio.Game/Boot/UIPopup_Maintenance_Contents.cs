/*
 * Holds the widget references that UIPopupMaintenance fills with the notice text and countdown,
 * skipping a label left null.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>The widgets of the maintenance popup.</summary>
public class UIPopup_Maintenance_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _notice;
    public Label? _limit;
    public Pastorio.Engine.UI.Button? _exit;
    public Pastorio.Engine.UI.Button? _noticeButton;
}
