namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The home of a map other than the zoo and the turtle island: its name and level and picture, whether this
/// map is the player's main map (the map the game opens on), the map size now and after the next level, the
/// upgrade (the home's own offer) and the choice of this map as the main map.
/// </summary>
public class UIHomeInfo : UIHomeInfoBase
{
    /// <summary>The captions' text key (Info): the tag, the size now, the size next, set main map, upgrade.</summary>
    public const int Captions = 1601;

    public UIHomeInfo_Contents _contents = null!;

    protected override HomeWidgets Home => Widgets(_contents);

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetHouseInfo();
        SetMapSize();
        SetMainMapButton();
        SetUpgradeButton();
    }

    /// <summary>The size of the home's level (its detail row's passive value) and that size plus one.</summary>
    public void SetMapSize() => SetMapSize(_contents._current, _contents._next);
}
