using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built home popup of the home-info package: the home's picture, name and level, the main-map
/// tag over the picture, the map size now and next, and the upgrade, set-main-map and close buttons.
/// Captions carry their text addresses (Info <see cref="UIHomeInfo.Captions"/>).
/// </summary>
public static class HomeInfoTemplates
{
    private static readonly Vector2 Window = new(640f, 440f);
    private static readonly Vector2 ActionButton = new(220f, 64f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.HomeInfo, BuildHomeInfo));
    }

    private static Label Caption(UIHomeInfo_Contents c, Component parent, string name, int type, float x, float y, float width)
    {
        Label label = UILayoutKit.InkText(parent, name, x, y, 22f, width);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, label, type, UIHomeInfo.Captions);
        return label;
    }

    private static GameObject BuildHomeInfo()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("HomeInfo", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIHomeInfo_Contents>();
        c._name = frame.Title;
        c._name.Color = UILayoutKit.Ink;
        c._image = BuildingInfoTemplates.Picture(window, -160f, 40f);

        UISprite tag = UIBuild.Sprite(window, "MainMapTag", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(150f, 34f)).At(-160f, 150f);
        tag.Depth = 6;
        Caption(c, tag, "Label", 0, 0f, 0f, 140f).Depth = 7;
        c._mainMapTag = tag.GameObject;

        Caption(c, window, "CurrentCaption", 1, 110f, 110f, 240f);
        c._current = UILayoutKit.InkText(window, "Current", 110f, 70f, 34f, 200f);
        Caption(c, window, "NextCaption", 2, 110f, 10f, 240f);
        c._next = UILayoutKit.InkText(window, "Next", 110f, -30f, 34f, 200f);

        float y = -Window.Y / 2f + 60f;
        c._upgrade = UILayoutKit.Button(window, "Upgrade", -130f, y, "btn_green", ActionButton);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._upgrade._label!, 4, UIHomeInfo.Captions);
        c._setMainMap = UILayoutKit.Button(window, "SetMainMap", 130f, y, UILayoutKit.ButtonSprite, ActionButton);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._setMainMap._label!, 3, UIHomeInfo.Captions);
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        c._close = close;
        frame.GameObject.AddComponent<UIHomeInfo>()._contents = c;
        return frame.GameObject;
    }
}
