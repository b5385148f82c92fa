using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>The poke question of the advert television: the question with fixed captions; yes and no run their buttons' actions with the record, then it closes.</summary>
public class UIPopupUsePoke : UIPopupQuestion
{
    public readonly List<Label> _nonExcuteLabel = [];

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
    }
}
