using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The tree level-up popup's widgets: the new level, and the grade gauge and picture before and after.</summary>
public class UIPopup_LevelUp_Tree_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _lv;
    public UIGaugeStep? _prevStep;
    public UIGaugeStep? _currentStep;
    public UISprite? _prevImage;
    public UISprite? _currentImage;
    public Button _close = new();
}
