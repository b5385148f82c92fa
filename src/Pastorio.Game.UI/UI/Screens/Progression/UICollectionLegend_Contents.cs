using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A legend slot of a collection's panel: the animal slot with the coins the legend pays.</summary>
public class UICollectionLegend_Contents : UICollectionAnimal_Contents
{
    public Label? _rewardCoin;
}
