using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The dish description's widgets: the dish, its ingredients and grade marks, the goods eating it gives, and the mastery level browser with its reward or the registration marker.</summary>
public class UIPopup_Desc_Cook_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _image;
    public Label? _ingredient;

    /// <summary>One mark a grade, position 0 for grade 1.</summary>
    public readonly List<GameObject> _grade = [];
    public Label? _masteryLv;
    public Button _masteryLvUp = new();
    public Button _masteryLvDown = new();
    public readonly List<GoodsInfo> _actionGoods = [];
    public Default _reward = new();
    public GameObject? _registration;
    public Button _okButton = new();
}
