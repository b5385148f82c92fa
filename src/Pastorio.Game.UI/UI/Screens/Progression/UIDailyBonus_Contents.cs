using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The daily bonus board's widgets: captions, one cell per day, today's marker, the day table and the take button.</summary>
public class UIDailyBonus_Contents : UIContentsBase
{
    /// <summary>One day cell: its day label, reward image and amount, and the taken mark.</summary>
    public class BonusInfo
    {
        public Label? _day;
        public UISprite? _image;
        public Label? _amount;
        public GameObject? _complete;
        public UISprite? _background;
    }

    public List<Label> _nonExcuteLabel = [];
    public List<BonusInfo> _bonus = [];
    public GameObject? _take;
    public Table? _table;
    public Pastorio.Engine.UI.Button? _takeButton;
}
