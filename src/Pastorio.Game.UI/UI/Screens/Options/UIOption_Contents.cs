using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Options;

/// <summary>The widgets of the options screen, filled by its template.</summary>
public class UIOption_Contents : UIContentsBase
{
    /// <summary>The fixed labels, filled from their own text addresses.</summary>
    public List<Label> _nonExcuteLabel = [];

    /// <summary>The layout tables, re-laid after set-up and after a change of language.</summary>
    public List<Table> _tables = [];

    /// <summary>One switch per <see cref="UIOption.eOptionSwitch"/>, by its value.</summary>
    public List<UISwitchButton?> _toggles = [];

    /// <summary>One row per <see cref="UIOption.eOptionSwitch"/>, by its value.</summary>
    public List<GameObject?> _pushList = [];

    /// <summary>The social link's button; absent where the screen has none.</summary>
    public GameObject? _facebook;

    /// <summary>The push-consent banner, its fade and its text.</summary>
    public GameObject? _notice;
    public Tween? _tween;
    public Label? _message;
}
