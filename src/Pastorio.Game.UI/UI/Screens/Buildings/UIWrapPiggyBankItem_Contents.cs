using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>One piggy jar of the bank's list: its fill gauge, the experience held against a slot's room and the percentage, or the purchase jar's price.</summary>
public class UIWrapPiggyBankItem_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UIGaugeImage? _image;
    public Label? _saveExp;
    public Label? _percent;
    public GoodsInfo? _price;
    public Pastorio.Engine.UI.Button? _button;
    public GameObject? _usePiggy;
    public GameObject? _buyPiggy;
}
