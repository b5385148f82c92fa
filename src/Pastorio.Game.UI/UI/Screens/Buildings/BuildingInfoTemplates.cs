/*
 * Builds the widget trees of three building popups in code and offers them as factories for a list
 * of popup types. Each build starts from the shared popup frame, adds a contents component, fills
 * its fields with the widgets it creates, and adds the screen component last, handing it those
 * contents. The production popup and its storage variant share one generic build, while the zoo
 * popup has a smaller one. The caption and picture helpers are internal because the storage and
 * home templates draw with them too.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built templates of the building popups of the object-info package: the production building
/// popup, its storage variant with the take-out button, and the zoo building popup. Captions carry their
/// text addresses (Info <see cref="CaptionKey"/>); a greyed button shows an action that is not possible.
/// </summary>
public static class BuildingInfoTemplates
{
    /// <summary>
    /// Default text key of the captions; the type number picks the text under it. Here 0 is the
    /// yield, 1 the reminder, 2 the time, 3 upgrade, 4 both reward buttons, 5 the time cut, 6 take
    /// out and 7 the zoo income.
    /// </summary>
    public const int CaptionKey = 2308;
    public static readonly Vector2 InfoWindow = new(720f, 500f);
    public static readonly Vector2 ZooWindow = new(600f, 420f);
    public static readonly Vector2 ActionButton = new(180f, 64f);

    /// <summary>
    /// Stores delegates, so no popup is built until a factory is invoked, and each invocation
    /// builds a new tree.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.BuildingInfo, () => BuildInfo<UIBuildingInfo>("BuildingInfo", takeOut: false)));
        defaults.Add((eUIType.BuildingInfoByStorage, () => BuildInfo<UIBuildingInfoByStorage>("BuildingInfoByStorage", takeOut: true)));
        defaults.Add((eUIType.BuildingInfoByZoo, BuildZoo));
    }

    /// <summary>
    /// T decides which screen drives the popup, while the contents type is the same for both. Pass
    /// takeOut true for a T that uses the take-out button, since _takeOut is assigned in that case
    /// alone.
    /// </summary>
    private static GameObject BuildInfo<T>(string name, bool takeOut) where T : UIBuildingInfo, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, InfoWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIBuildingInfo_Contents>();
        c._name = frame.Title;
        c._name.Color = UILayoutKit.Ink;
        c._image = Picture(window, -220f, 60f);

        // What one collection gives: one goods slot, the random product, or the multiple-produce list.
        Caption(c._nonExcuteLabel, window, "YieldCaption", 0, 60f, 150f, 200f);
        c._produceGoods = UILayoutKit.GoodsRow(window, "ProduceGoods", 60f, 110f, 40f);
        Ink2(c._produceGoods);
        c._produceRandom = UILayoutKit.GoodsRow(window, "ProduceRandom", 0f, 110f, 40f);
        c._produceRandom._sprite?.Set(UIBase.GoodsIconAtlas, "icon_random_1");
        if (c._produceRandom._label is { } random) random.Text = "?";
        Ink2(c._produceRandom);
        c._descRandom = UILayoutKit.Button(window, "RandomReward", 170f, 110f, UILayoutKit.ButtonSprite2, new Vector2(150f, 48f));
        Caption(c._nonExcuteLabel, c._descRandom._label!, 4);
        // Keeps the button's object as well, so the whole button can be switched on or off and not
        // just its label.
        c._ramdomProduceReward = c._descRandom._button!.GameObject;
        // The slots and their reward button hang under one node, so toggling _multi shows or hides
        // them together. They share the y of 110 with the single and random rows, so these forms
        // overlap if shown at once.
        GameObject multi = UIBuild.Node(window, "Multi");
        c._multi = multi;
        Widget multiHost = multi.AddComponent<Widget>();
        for (int i = 0; i < 3; i++)
        {
            // Steps of 90 from -20 put the slots at x -20, 70 and 160, which leaves the place at
            // 250 to the reward button.
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(multiHost, "Multi" + i, -20f + i * 90f, 110f, 32f);
            Ink2(slot);
            c._produceMulti.Add(slot);
        }
        c._descMulti = UILayoutKit.Button(multiHost, "MultiReward", 250f, 110f, UILayoutKit.ButtonSprite2, new Vector2(110f, 48f));
        Caption(c._nonExcuteLabel, c._descMulti._label!, 4);

        // The reminder switch.
        Caption(c._nonExcuteLabel, window, "PushCaption", 1, 40f, 40f, 160f);
        c._push = AnimalInfoTemplates.Push(window, 170f, 40f);

        // Production: the gauge and the time left.
        Caption(c._nonExcuteLabel, window, "TimeCaption", 2, 60f, -20f, 200f);
        c._produceGauge = AnimalInfoTemplates.Gauge(window, "ProduceGauge", 60f, -55f, 360f);
        c._produceTime = UILayoutKit.InkText(window, "ProduceTime", 60f, -85f, 22f, 360f);

        // The actions: upgrade, the time cut (its group shown only for buildings with a time function), take out.
        float y = -InfoWindow.Y / 2f + 56f;
        // With a window height of 500, y is -250 + 56 = -194, the line all the action buttons
        // share.
        c._upgrade = UILayoutKit.Button(window, "Upgrade", -200f, y, UILayoutKit.ButtonSprite, ActionButton);
        Caption(c._nonExcuteLabel, c._upgrade._label!, 3);
        // The group node gets no position of its own, so the button inside it can use the same y
        // as its neighbours.
        GameObject reduce = UIBuild.Node(window, "ReduceTimeGroup");
        c._reduceTimeGo = reduce;
        c._reduceTime = UILayoutKit.Button(reduce.AddComponent<Widget>(), "ReduceTime", 0f, y, UILayoutKit.ButtonSprite2, ActionButton);
        Caption(c._nonExcuteLabel, c._reduceTime._label!, 5);
        if (takeOut)
        {
            c._takeOut = UILayoutKit.Button(window, "TakeOut", 200f, y, UILayoutKit.ButtonSprite, ActionButton);
            Caption(c._nonExcuteLabel, c._takeOut._label!, 6);
        }
        c._close = AnimalInfoTemplates.Close(window);
        // The screen component comes last, when every contents field this method fills has its
        // widget.
        frame.GameObject.AddComponent<T>()._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Follows the same order as the production build, but with its own contents type, one goods
    /// slot and the upgrade button centred at y -210 + 56 = -154.
    /// </summary>
    private static GameObject BuildZoo()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("BuildingInfoByZoo", ZooWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIBuildingInfoByZoo_Contents>();
        c._name = frame.Title;
        c._name.Color = UILayoutKit.Ink;
        c._image = Picture(window, -150f, 30f);
        Caption(c._nonExcuteLabel, window, "IncomeCaption", 7, 110f, 80f, 200f);
        c._produceGoods = UILayoutKit.GoodsRow(window, "ProduceGoods", 110f, 30f, 40f);
        Ink2(c._produceGoods);
        c._upgrade = UILayoutKit.Button(window, "Upgrade", 0f, -ZooWindow.Y / 2f + 56f, UILayoutKit.ButtonSprite, ActionButton);
        Caption(c._nonExcuteLabel, c._upgrade._label!, 3);
        c._exit = AnimalInfoTemplates.Close(window);
        frame.GameObject.AddComponent<UIBuildingInfoByZoo>()._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Lays a sliced back plate at depth 2 and the picture at depth 3 on the same spot, so the
    /// picture draws over the plate. Just the picture is returned, as the screen swaps that sprite
    /// and the plate stays as built.
    /// </summary>
    internal static UISprite Picture(UISprite window, float x, float y)
    {
        UISprite back = UIBuild.Sprite(window, "ImageBack", UILayoutKit.Atlas, "sub_box_0", new Vector2(200f, 200f)).At(x, y);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        UISprite image = UIBuild.Sprite(window, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(170f, 170f)).At(x, y);
        image.Depth = 3;
        return image;
    }

    /// <summary>
    /// Recolours the amount for the popup's background; a slot without a label is left as it is.
    /// </summary>
    private static void Ink2(UIContentsBase.GoodsInfo slot)
    {
        if (slot._label is { } label) label.Color = UILayoutKit.Ink;
    }

    private static void Caption(List<Label> captions, Component parent, string name, int type, float x, float y, float width) =>
        Caption(captions, UILayoutKit.InkText(parent, name, x, y, 20f, width), type);

    /// <summary>
    /// Gives an existing label its text address and records it in the captions list. Callers with
    /// another text key, such as the storage and the home popups, pass it as the last argument.
    /// </summary>
    internal static void Caption(List<Label> captions, Label label, int type, int key = CaptionKey) =>
        UILayoutKit.Caption(captions, label, eTextCategory.Info, key, type);
}
