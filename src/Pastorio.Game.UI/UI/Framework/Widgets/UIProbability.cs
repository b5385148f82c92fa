using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// The link to the page of draw probabilities. The page's address is a downloaded text, so it is only
/// opened through the application's web opener, which refuses anything but an absolute http or https address.
/// </summary>
public class UIProbability : Behaviour
{
    public GameObject? _go;
    public Label? _text;

    protected override void OnEnable()
    {
        if (_text is not null) _text.Text = UIBase.GetText(eTextCategory.Info, 5, 20);
    }

    public void OnClick()
    {
        string address = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}?v={1}",
            UIBase.GetText(eTextCategory.Info, 1001, 0), TimeHelper.GetTimeStamp());
        Application.OpenUrl(address);
    }
}
