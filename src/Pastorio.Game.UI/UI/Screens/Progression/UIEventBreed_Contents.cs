using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The breeding event's widgets: captions, the parent-pair panel and close.</summary>
public class UIEventBreed_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UIEventBreedTree? _breedTree;
    public Pastorio.Engine.UI.Button? _close;
}
