using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>A reward level's labels: its rest points and what one produce pays.</summary>
public sealed class UIWrapRestRoomPointItem_Contents
{
    public Label? _point;
    public Label? _gold;
    public Label? _exp;
    public Label? _love;
    public Label? _TownScore;
}
