/*
 * Holds the reward popup's widgets; the goods list starts empty, while the other references start
 * null.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the single-reward popups.</summary>
public class UIPopup_Reward_Contents : UIContentsBase
{
    public Label? _title;
    public Label? _message;
    public Default? _object;
    public List<GoodsInfo> _goods = [];
    public Table? _table;
    public Button? _okButton;
}
