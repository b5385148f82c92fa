using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>The widgets of the breeding partner choice: the list's rows and the breed button.</summary>
public class UISelectBreedAnimal_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public List<UIWrapBreedAnimalItem> _breedList = [];
    public Button? _breed;
    public Engine.UI.Button? _close;
}
