using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built home popups of the home-info package. Each has the shared home part: the home's picture,
/// name and level, the main-map tag over the picture, and the upgrade, set-main-map and close buttons; the
/// plain home adds the map size now and next, the turtle home one collection's goods with the production
/// gauge and time, the zoo home the income per hour, the income now against its cap and the collect button.
/// Captions carry their text addresses (Info <see cref="UIHomeInfo.Captions"/>, <see cref="UIHomeInfoByZoo.Captions"/>,
/// <see cref="UIHomeInfoByTurtle.Captions"/>).
/// </summary>
public static class HomeInfoTemplates
{
    private static readonly Vector2 Window = new(640f, 440f);
    private static readonly Vector2 ActionButton = new(220f, 64f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.HomeInfo, BuildHomeInfo));
        defaults.Add((eUIType.HomeInfoByZoo, BuildHomeInfoByZoo));
        defaults.Add((eUIType.HomeInfoByTurtle, BuildHomeInfoByTurtle));
    }

    /// <summary>The shared part's widgets as the template built them.</summary>
    private sealed record HomePart(UILayoutKit.PopupFrame Frame, UISprite Image, GameObject MainMapTag, UIContentsBase.Button Upgrade, UIContentsBase.Button SetMainMap, UIContentsBase.Button Close)
    {
        public UISprite Window => Frame.Window;
        public Label Name => Frame.Title;
    }

    /// <summary>
    /// The frame with the picture at the left, the tag over it, and the upgrade, set-main-map and close buttons.
    /// Caption types: 0 the tag, 3 set main map, 4 upgrade.
    /// </summary>
    private static HomePart Common(string name, List<Label> captions, int key)
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        UISprite image = BuildingInfoTemplates.Picture(window, -160f, 40f);

        UISprite tag = UIBuild.Sprite(window, "MainMapTag", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(150f, 34f)).At(-160f, 150f);
        tag.Depth = 6;
        Caption(captions, key, tag, "Label", 0, 0f, 0f, 140f).Depth = 7;

        float y = -Window.Y / 2f + 60f;
        UIContentsBase.Button upgrade = UILayoutKit.Button(window, "Upgrade", -130f, y, "btn_green", ActionButton);
        BuildingInfoTemplates.Caption(captions, upgrade._label!, 4, key);
        UIContentsBase.Button setMainMap = UILayoutKit.Button(window, "SetMainMap", 130f, y, UILayoutKit.ButtonSprite, ActionButton);
        BuildingInfoTemplates.Caption(captions, setMainMap._label!, 3, key);
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return new HomePart(frame, image, tag.GameObject, upgrade, setMainMap, close);
    }

    private static Label Caption(List<Label> captions, int key, Component parent, string name, int type, float x, float y, float width)
    {
        Label label = UILayoutKit.InkText(parent, name, x, y, 22f, width);
        BuildingInfoTemplates.Caption(captions, label, type, key);
        return label;
    }

    /// <summary>Two goods blocks side by side (gold first, experience second) under their caption.</summary>
    private static void Blocks(List<UIContentsBase.GoodsInfo> blocks, Component parent, string name, float y)
    {
        for (int i = 0; i < 2; i++)
        {
            UIContentsBase.GoodsInfo block = UILayoutKit.GoodsRow(parent, name + i, 40f + i * 140f, y, 32f);
            if (block._label is { } label) label.Color = UILayoutKit.Ink;
            blocks.Add(block);
        }
    }

    private static GameObject BuildHomeInfo()
    {
        var captions = new List<Label>();
        HomePart home = Common("HomeInfo", captions, UIHomeInfo.Captions);
        var c = home.Frame.GameObject.AddComponent<UIHomeInfo_Contents>();
        c._nonExcuteLabel.AddRange(captions);
        (c._name, c._image, c._mainMapTag, c._upgrade, c._setMainMap, c._close) = (home.Name, home.Image, home.MainMapTag, home.Upgrade, home.SetMainMap, home.Close);
        Caption(c._nonExcuteLabel, UIHomeInfo.Captions, home.Window, "CurrentCaption", 1, 110f, 110f, 240f);
        c._current = UILayoutKit.InkText(home.Window, "Current", 110f, 70f, 34f, 200f);
        Caption(c._nonExcuteLabel, UIHomeInfo.Captions, home.Window, "NextCaption", 2, 110f, 10f, 240f);
        c._next = UILayoutKit.InkText(home.Window, "Next", 110f, -30f, 34f, 200f);
        home.Frame.GameObject.AddComponent<UIHomeInfo>()._contents = c;
        return home.Frame.GameObject;
    }

    private static GameObject BuildHomeInfoByZoo()
    {
        var captions = new List<Label>();
        HomePart home = Common("HomeInfoByZoo", captions, UIHomeInfoByZoo.Captions);
        var c = home.Frame.GameObject.AddComponent<UIHomeInfoByZoo_Contents>();
        c._nonExcuteLabel.AddRange(captions);
        (c._name, c._image, c._mainMapTag, c._upgrade, c._setMainMap, c._close) = (home.Name, home.Image, home.MainMapTag, home.Upgrade, home.SetMainMap, home.Close);
        Caption(c._nonExcuteLabel, UIHomeInfoByZoo.Captions, home.Window, "HourCaption", 1, 110f, 130f, 260f);
        Blocks(c._produceHour, home.Window, "ProduceHour", 95f);
        Caption(c._nonExcuteLabel, UIHomeInfoByZoo.Captions, home.Window, "ProduceCaption", 2, 110f, 45f, 260f);
        Blocks(c._produce, home.Window, "Produce", 10f);
        c._income = UILayoutKit.Button(home.Window, "Income", 110f, -60f, "btn_green", new Vector2(200f, 56f));
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._income._label!, 5, UIHomeInfoByZoo.Captions);
        home.Frame.GameObject.AddComponent<UIHomeInfoByZoo>()._contents = c;
        return home.Frame.GameObject;
    }

    private static GameObject BuildHomeInfoByTurtle()
    {
        var captions = new List<Label>();
        HomePart home = Common("HomeInfoByTurtle", captions, UIHomeInfoByTurtle.Captions);
        var c = home.Frame.GameObject.AddComponent<UIHomeInfoByProduce_Contents>();
        c._nonExcuteLabel.AddRange(captions);
        (c._name, c._image, c._mainMapTag, c._upgrade, c._setMainMap, c._close) = (home.Name, home.Image, home.MainMapTag, home.Upgrade, home.SetMainMap, home.Close);
        Caption(c._nonExcuteLabel, UIHomeInfoByTurtle.Captions, home.Window, "RewardCaption", 1, 110f, 130f, 260f);
        for (int i = 0; i < 3; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(home.Window, "Reward" + i, 20f + i * 100f, 90f, 32f);
            if (slot._label is { } label) label.Color = UILayoutKit.Ink;
            c._rewards.Add(slot);
        }
        Caption(c._nonExcuteLabel, UIHomeInfoByTurtle.Captions, home.Window, "TimeCaption", 2, 110f, 30f, 260f);
        c._produceGauge = AnimalInfoTemplates.Gauge(home.Window, "ProduceGauge", 110f, -5f, 260f);
        c._produceTime = UILayoutKit.InkText(home.Window, "ProduceTime", 110f, -35f, 22f, 260f);
        home.Frame.GameObject.AddComponent<UIHomeInfoByTurtle>()._contents = c;
        return home.Frame.GameObject;
    }
}
