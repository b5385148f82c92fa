using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The exchange tab's widgets: the three phase looks (chosen <see cref="_select"/>; under way or finished
/// <see cref="_exchange"/>, with <see cref="_exchanging"/> while under way and <see cref="_complete"/> once
/// finished), the two places showing the target, the material places, the start button, the row of material
/// pictures, the countdown, the finish-now button, and the collect, cancel and close buttons.
/// </summary>
public class UIFlamingoChange_Contents : UIContentsBase
{
    public GameObject? _select;
    public GameObject? _exchange;
    public GameObject? _exchanging;
    public GameObject? _complete;
    public readonly List<Label> _nonExcuteLabel = [];
    public Default _flamingoAnimal = new();
    public Default _exchangeAnimal = new();
    public readonly List<Material> _materials = [];
    public Button _change = new();
    public readonly List<UISprite> _materialImages = [];
    public UITimeLimit? _limit;
    public UIADChanceButton? _prod;
    public Button _completeButton = new();
    public Button _cancel = new();
    public Pastorio.Engine.UI.Button? _close;

    /// <summary>One material place: as on the confirmation, with the button that taps the material.</summary>
    public sealed class Material : UIPopupSelectFlamingoAnimal_Contents.Material
    {
        public Pastorio.Engine.UI.Button? _button;
    }
}
