using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The code-built world map: a board of six map buttons (Farm to Turtle) in two rows, each with its picture
/// and its name (Info 86 of the map type), the current map's mark, and close. The purchase products of each
/// map are the cash shop's map rows.
/// </summary>
public static class WorldMapTemplates
{
    /// <summary>The map names, by map type.</summary>
    public const int MapNames = 86;

    private static readonly Vector2 Window = new(760f, 500f);
    private static readonly Vector2 MapButton = new(200f, 150f);

    /// <summary>The gold and premium products of each map type (index 0 and the farm sell nothing).</summary>
    public static readonly IReadOnlyList<(int Gold, int Cash)> MapProducts =
    [
        (0, 0), (0, 0), (60001, 60011), (60002, 60012), (60003, 60013), (60004, 60014), (60005, 60026),
    ];

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.WorldMap, BuildWorldMap));
    }

    private static GameObject BuildWorldMap()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("WorldMap", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIWorldMap_Contents>();
        var screen = frame.GameObject.AddComponent<UIWorldMap>();
        screen._contents = c;
        if (frame.Title is { } title) UILayoutKit.Caption(c._nonExcuteLabel, title, eTextCategory.Info, MapNames, 0);
        c._map.Add(new UIContentsBase.IconButton());
        foreach ((int gold, int cash) in MapProducts) c._productNo.Add(new UIWorldMap_Contents.MapProduct { _goldMapNo = gold, _cashMapNo = cash });
        for (int type = 1; type <= 6; type++)
        {
            int column = (type - 1) % 3, row = (type - 1) / 3;
            UIContentsBase.Button button = UILayoutKit.Button(window, ((eMapType)type).ToString(), (column - 1) * 230f, 70f - row * 180f, ((eMapType)type) + "_0", MapButton);
            Label name = button._label!;
            name.Transform.LocalPosition = new Vector3(0f, -MapButton.Y / 2f + 20f, 0f);
            name.Size = new Vector2(MapButton.X - 16f, 30f);
            UILayoutKit.Caption(c._nonExcuteLabel, name, eTextCategory.Info, MapNames, type);
            UISprite icon = UIBuild.Sprite(button._button!, "Icon", UILayoutKit.Atlas, ((eMapType)type) + "_0", new Vector2(80f, 80f)).At(0f, 16f);
            icon.Depth = 6;
            c._map.Add(new UIContentsBase.IconButton { _button = button._button, _label = name, _icon = icon });
        }
        UISprite mark = UIBuild.Sprite(window, "Current", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(110f, 30f)).At(0f, MapButton.Y / 2f - 8f);
        mark.Depth = 7;
        Label markLabel = UILayoutKit.InkText(mark, "Label", 0f, 0f, 18f, 100f);
        markLabel.Depth = 8;
        UILayoutKit.Caption(c._nonExcuteLabel, markLabel, eTextCategory.Info, MapNames, 7);
        c._current = mark.GameObject;
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        c._close = close;
        return frame.GameObject;
    }
}
