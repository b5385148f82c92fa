using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>A row of the mission information's point list: a way to earn points and the points it gives.</summary>
public class UIWrapTownMissionItem : UIWrapItem
{
    public UIWrapTownMissionItem_Contents _contents = new();

    public void SetInfo(int index, UIPopupTownMissionInfo.TownMissionInfo? info)
    {
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_contents._backGround is not null) _contents._backGround.SpriteName = TownLayoutKit.RowSprite(index);
        if (_contents._missionName is not null) _contents._missionName.Text = info._desc;
        if (_contents._missionPoint is not null) _contents._missionPoint.Text = info._point;
    }
}

/// <summary>The widgets of a mission information row.</summary>
public class UIWrapTownMissionItem_Contents
{
    public Label? _missionName;
    public Label? _missionPoint;
    public UISprite? _backGround;
}
