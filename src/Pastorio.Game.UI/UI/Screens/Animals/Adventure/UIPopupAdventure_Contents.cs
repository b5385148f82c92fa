using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>The widgets of the send and result popups: three animal slots in a table, the title, the message or reward, the buttons.</summary>
public class UIPopupAdventure_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public AdventurePopupSlot[] _slots = [new(), new(), new()];

    /// <summary>The distance between the centres of two neighbouring slots.</summary>
    public float _slotSpacing = 160f;
    public Label? _title;
    public Label? _message;
    public UISprite? _rewardImage;
    public Label? _rewardAmount;
    public Button? _button1;
    public Button? _button2;

    /// <summary>Shows a slot for each product number in the animal range, with its mastery and picture, and closes the shown slots up around the middle.</summary>
    public void SetSlots(UIBase screen, int animal1, int animal2, int animal3)
    {
        ArgumentNullException.ThrowIfNull(screen);
        int[] animals = [animal1, animal2, animal3];
        int shownCount = animals.Count(Utils.IsAnimal), place = 0;
        for (int i = 0; i < _slots.Length; i++)
        {
            bool shown = Utils.IsAnimal(animals[i]);
            _slots[i]._go?.SetActive(shown);
            if (!shown) continue;
            screen.DrawMastery(_slots[i]._mastery, animals[i], true);
            screen.DrawObject(_slots[i]._image, animals[i], 1f, 1, true);
            if (_slots[i]._go is { } go) go.Transform.LocalPosition = new Vector3((place - (shownCount - 1) / 2f) * _slotSpacing, 0f, 0f);
            place++;
        }
    }
}
