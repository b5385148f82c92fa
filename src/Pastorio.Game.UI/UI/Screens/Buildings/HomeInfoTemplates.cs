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

    /// <summary>
    /// The frame with the holder and the screen, the picture at the left with the tag over it, and the upgrade,
    /// set-main-map and close buttons. Caption types: 0 the tag, 3 set main map, 4 upgrade.
    /// </summary>
    private static (UISprite Window, TContents Contents) Common<TContents, TScreen>(string name, int key, Action<TScreen, TContents> bind)
        where TContents : UIHomeContents, new()
        where TScreen : UIHomeInfoBase, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<TContents>();
        c._name = frame.Title;
        c._name.Color = UILayoutKit.Ink;
        c._image = BuildingInfoTemplates.Picture(window, -160f, 40f);

        UISprite tag = UIBuild.Sprite(window, "MainMapTag", UILayoutKit.Atlas, "tag_orange_badge", new Vector2(150f, 34f)).At(-160f, 150f);
        tag.Depth = 6;
        Caption(c, key, tag, "Label", 0, 0f, 0f, 140f).Depth = 7;
        c._mainMapTag = tag.GameObject;

        float y = -Window.Y / 2f + 60f;
        c._upgrade = UILayoutKit.Button(window, "Upgrade", -130f, y, "btn_green", ActionButton);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._upgrade._label!, 4, key);
        c._setMainMap = UILayoutKit.Button(window, "SetMainMap", 130f, y, UILayoutKit.ButtonSprite, ActionButton);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._setMainMap._label!, 3, key);
        c._close = UILayoutKit.Button(window, "Close", Window.X / 2f - 36f, Window.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        c._close._label!.Text = "X";
        bind(frame.GameObject.AddComponent<TScreen>(), c);
        return (window, c);
    }

    private static Label Caption(UIHomeContents c, int key, Component parent, string name, int type, float x, float y, float width)
    {
        Label label = UILayoutKit.InkText(parent, name, x, y, 22f, width);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, label, type, key);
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
        (UISprite window, UIHomeInfo_Contents c) = Common<UIHomeInfo_Contents, UIHomeInfo>("HomeInfo", UIHomeInfo.Captions, static (s, c) => s._contents = c);
        Caption(c, UIHomeInfo.Captions, window, "CurrentCaption", 1, 110f, 110f, 240f);
        c._current = UILayoutKit.InkText(window, "Current", 110f, 70f, 34f, 200f);
        Caption(c, UIHomeInfo.Captions, window, "NextCaption", 2, 110f, 10f, 240f);
        c._next = UILayoutKit.InkText(window, "Next", 110f, -30f, 34f, 200f);
        return c.GameObject;
    }

    private static GameObject BuildHomeInfoByZoo()
    {
        (UISprite window, UIHomeInfoByZoo_Contents c) = Common<UIHomeInfoByZoo_Contents, UIHomeInfoByZoo>("HomeInfoByZoo", UIHomeInfoByZoo.Captions, static (s, c) => s._contents = c);
        Caption(c, UIHomeInfoByZoo.Captions, window, "HourCaption", 1, 110f, 130f, 260f);
        Blocks(c._produceHour, window, "ProduceHour", 95f);
        Caption(c, UIHomeInfoByZoo.Captions, window, "ProduceCaption", 2, 110f, 45f, 260f);
        Blocks(c._produce, window, "Produce", 10f);
        c._income = UILayoutKit.Button(window, "Income", 110f, -60f, "btn_green", new Vector2(200f, 56f));
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._income._label!, 5, UIHomeInfoByZoo.Captions);
        return c.GameObject;
    }

    private static GameObject BuildHomeInfoByTurtle()
    {
        (UISprite window, UIHomeInfoByProduce_Contents c) = Common<UIHomeInfoByProduce_Contents, UIHomeInfoByTurtle>("HomeInfoByTurtle", UIHomeInfoByTurtle.Captions, static (s, c) => s._contents = c);
        Caption(c, UIHomeInfoByTurtle.Captions, window, "RewardCaption", 1, 110f, 130f, 260f);
        for (int i = 0; i < 3; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(window, "Reward" + i, 20f + i * 100f, 90f, 32f);
            if (slot._label is { } label) label.Color = UILayoutKit.Ink;
            c._rewards.Add(slot);
        }
        Caption(c, UIHomeInfoByTurtle.Captions, window, "TimeCaption", 2, 110f, 30f, 260f);
        c._produceGauge = AnimalInfoTemplates.Gauge(window, "ProduceGauge", 110f, -5f, 260f);
        c._produceTime = UILayoutKit.InkText(window, "ProduceTime", 110f, -35f, 22f, 260f);
        return c.GameObject;
    }
}
