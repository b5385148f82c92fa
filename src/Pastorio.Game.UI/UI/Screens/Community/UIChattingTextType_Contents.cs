using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The widgets of the text colour popup.</summary>
public class UIChattingTextType_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Button? _close;

    /// <summary>Buys a new colour; its label shows the price.</summary>
    public Button? _buy;
    public UISprite? _purchaseSprite;
    public UISprite? _defaultSprite;

    /// <summary>"Aa" in each colour.</summary>
    public Label? _purchaseSample;
    public Label? _defaultSample;
    public Toggle? _defaultToggle;
    public Toggle? _purchaseToggle;
}
