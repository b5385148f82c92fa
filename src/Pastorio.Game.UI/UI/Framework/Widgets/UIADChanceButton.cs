using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A refresh button that is paid either by watching an advert or with goods: it shows the advert face while
/// the player's advert chances of its kind allow one more advert, the price face otherwise.
/// </summary>
public class UIADChanceButton : Behaviour
{
    public GameObject? _ad;
    public GameObject? _goods;
    public ADChance.eADType _type;
    public Label? _cost;
    public ActionList _adCallback = new();
    public ActionList _goodsCallback = new();

    public void Set(int cost)
    {
        if (_cost is not null) _cost.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool ad = GameInfo.Instance?._ADChance.IsEnableUseAD(_type) ?? false;
        UIBase.SetActive(_ad, ad);
        UIBase.SetActive(_goods, !ad);
    }

    public void OnClickAD() => _adCallback.Invoke("Advert button");

    public void OnClickGoods() => _goodsCallback.Invoke("Goods button");
}
