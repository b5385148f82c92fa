using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The fish shop's header, with the ship's catch size now and after the next upgrade.</summary>
public class UIFishShop_Contents : UIProductShop_Contents
{
    public Label? _currentHarvest;
    public Label? _nextHarvest;
}
