using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The story screen's widgets: the left (0) and right (1) speaker panels and the next button.</summary>
public class UIQuestDescript_Contents : UIContentsBase
{
    public List<QuestDescript> _direction = [];
    public List<Label> _nonExcuteLabel = [];
    public Button? _nextButton;

    /// <summary>One speaker panel: its object, the portrait, the speaker's name and the spoken text.</summary>
    public class QuestDescript
    {
        public GameObject? _go;
        public UISprite? _char;
        public Label? _charName;
        public Label? _questDesc;

        /// <summary>The caption a portrait without art shows: the speaker and the face.</summary>
        public Label? _charCaption;
    }
}
