/*
 * Supplies the builders for the title backgrounds, login, patch download, maintenance and loading
 * screens. AddDefaults only pairs each UI type with a delegate; objects come into being when that
 * delegate is called, a new tree each time. A builder that has a contents component fills it with
 * references to the widgets it creates, then adds the screen's behaviour and hands the contents
 * over. Gauge and SetCaption do the work the builders share.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>The code-built templates of the start-up screens: the title backgrounds and the login screen.</summary>
public static class BootScreenTemplates
{
    /// <summary>
    /// Backgrounds and loading screens look up their sprite here by the enum member's name, so
    /// renaming such a member also changes the sprite that is requested.
    /// </summary>
    private const string TitleAtlas = "UITitleAtlas";

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        // The loop variable is new on each pass, so each delegate keeps its own type, and one
        // builder serves all five backgrounds.
        foreach (var type in new[] { eUIType.Title_BackGround, eUIType.Title_BackGround_Spring, eUIType.Title_BackGround_Summer, eUIType.Title_BackGround_Autumn, eUIType.Title_BackGround_Winter })
            defaults.Add((type, () => BuildBackground(type)));
        defaults.Add((eUIType.Title_Login, BuildLogin));
        defaults.Add((eUIType.PatchDownload, BuildPatchDownload));
        defaults.Add((eUIType.Popup_Maintenance, BuildMaintenance));
        foreach (var type in LoadingTypes)
            defaults.Add((type, () => BuildLoading(type)));
    }

    /// <summary>The loading screen's kinds: the plain one and the four seasons'.</summary>
    public static readonly IReadOnlyList<eUIType> LoadingTypes =
        [eUIType.Loading, eUIType.Loading_Spring, eUIType.Loading_Summer, eUIType.Loading_Autumn, eUIType.Loading_Winter];

    private static GameObject BuildLoading(eUIType type)
    {
        Panel panel = UILayoutKit.Screen(type.ToString());
        // Depth 30 stands well above the login screen's 1 and the patch download's 2.
        panel.Depth = 30;
        var background = UIBuild.Sprite(panel, "Background", TitleAtlas, type.ToString()).Stretch().Blocking();
        background.RaycastTarget = true;
        var contents = panel.GameObject.AddComponent<UILoading_Contents>();
        // The fill starts at zero; the state text sits 40 units above the gauge and the tip 60
        // below it.
        contents._loading = Gauge(panel, "Gauge", -240f);
        contents._state = UIBuild.Label(panel, "State", string.Empty, 22f, new Vector2(800f, 30f)).At(0f, -200f);
        // Both texts take depth 3, one above the gauge fill's 2 and two above its frame's 1.
        contents._state.Depth = 3;
        contents._tip = UIBuild.Label(panel, "Tip", string.Empty, 22f, new Vector2(1000f, 60f)).At(0f, -300f);
        contents._tip.Depth = 3;
        // The behaviour receives its contents only after AddComponent has returned, so code that
        // runs during the adding cannot rely on them.
        panel.GameObject.AddComponent<UILoading>()._contents = contents;
        return panel.GameObject;
    }

    private static GameObject BuildPatchDownload()
    {
        Panel panel = UILayoutKit.Screen(nameof(eUIType.PatchDownload));
        panel.Depth = 2;
        var contents = panel.GameObject.AddComponent<UIPatchDownload_Contents>();
        // Two gauges 50 units apart, each with its text at the same height: the percentage beside
        // the file gauge, the count beside the overall one.
        contents._file = Gauge(panel, "File", -200f);
        contents._all = Gauge(panel, "All", -250f);
        contents._percent = UIBuild.Label(panel, "Percent", "0%", 22f, new Vector2(200f, 30f)).At(460f, -200f);
        contents._download = UIBuild.Label(panel, "Download", "0/0", 22f, new Vector2(200f, 30f)).At(460f, -250f);
        panel.GameObject.AddComponent<UIPatchDownload>()._contents = contents;
        return panel.GameObject;
    }

    private static GameObject BuildMaintenance()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Popup_Maintenance), new Vector2(600f, 400f));
        var contents = frame.GameObject.AddComponent<UIPopup_Maintenance_Contents>();
        frame.Title.Text = "Maintenance";
        contents._notice = UILayoutKit.Message(frame.Window, "Notice", new Vector2(540f, 160f), 40f, 22f);
        contents._limit = UILayoutKit.Message(frame.Window, "Limit", new Vector2(540f, 40f), -70f, 24f);
        // Two buttons are requested because indexes 0 and 1 are read below: the first becomes the
        // notice button, the second the exit.
        var buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        contents._noticeButton = buttons[0]._button;
        SetCaption(contents._noticeButton, "NOTICE");
        contents._exit = buttons[1]._button;
        SetCaption(contents._exit, "EXIT");
        frame.GameObject.AddComponent<UIPopupMaintenance>()._contents = contents;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds a frame and a fill at the same position and returns only the fill, whose FillAmount
    /// the caller's screen can then change. The frame is 20 units wider and 10 taller, which leaves
    /// a rim around the fill, and its lower depth keeps it behind. The name "File" gives the
    /// objects "FileFrame" and "File".
    /// </summary>
    private static UISprite Gauge(Panel panel, string name, float y)
    {
        var frame = UIBuild.Sprite(panel, name + "Frame", UILayoutKit.Atlas, "gauge_bg", new Vector2(820f, 30f)).At(0f, y);
        frame.Depth = 1;
        var gauge = UIBuild.Sprite(panel, name, UILayoutKit.Atlas, "gauge_fill", new Vector2(800f, 20f)).At(0f, y);
        gauge.Type = SpriteType.Filled;
        gauge.FillAmount = 0f;
        gauge.Depth = 2;
        return gauge;
    }

    /// <summary>
    /// A background has no contents component, since the picture and the logo are fixed once built.
    /// </summary>
    private static GameObject BuildBackground(eUIType type)
    {
        Panel panel = UILayoutKit.Screen(type.ToString());
        UIBuild.Sprite(panel, "Background", TitleAtlas, type.ToString()).Stretch();
        UIBuild.Label(panel, "Logo", "Pastorio", 72f, new Vector2(700f, 120f)).At(0f, 180f);
        panel.GameObject.AddComponent<UITitleBackGround>();
        return panel.GameObject;
    }

    private static GameObject BuildLogin()
    {
        Panel panel = UILayoutKit.Screen(nameof(eUIType.Title_Login));
        panel.Depth = 1;
        var contents = panel.GameObject.AddComponent<UITitleLogin_Contents>();

        // The welcome text and start button hang under one node, so a single SetActive shows or
        // hides them together; the two login buttons are grouped the same way below.
        GameObject success = UIBuild.Node(panel, "LoginSucess");
        contents._loginSucess = success;
        var successWidget = success.GetOrAddComponent<Widget>();
        contents._welcomeLabel = UIBuild.Label(successWidget, "Welcome", string.Empty, 30f, new Vector2(600f, 90f)).At(0f, -40f);
        contents._start = UILayoutKit.Button(successWidget, "Start", 0f, -160f)._button;
        SetCaption(contents._start, "START");
        success.SetActive(false);

        GameObject fail = UIBuild.Node(panel, "LoginFail");
        contents._loginFail = fail;
        var failWidget = fail.GetOrAddComponent<Widget>();
        contents._login = UILayoutKit.Button(failWidget, "Login", -120f, -160f)._button;
        SetCaption(contents._login, "LOGIN");
        contents._guestLogin = UILayoutKit.Button(failWidget, "GuestLogin", 120f, -160f)._button;
        SetCaption(contents._guestLogin, "GUEST");
        // Both groups begin hidden, so neither the start button nor the login buttons appear until
        // one group is activated.
        fail.SetActive(false);

        contents._bundleVersion = UIBuild.Label(panel, "BundleVersion", string.Empty, 18f, new Vector2(240f, 30f)).At(-500f, -330f);
        contents._serverVersion = UIBuild.Label(panel, "ServerVersion", string.Empty, 18f, new Vector2(240f, 30f)).At(-500f, -300f);
        // Begins with the local network sprite; the name comes from UITitleLogin, so the template
        // and the screen's behaviour share one constant.
        contents._network = UIBuild.Sprite(panel, "Network", TitleAtlas, UITitleLogin.NetworkLocal, new Vector2(40f, 40f)).At(580f, 320f);
        contents._facebookIcon = UIBuild.Sprite(panel, "FacebookIcon", TitleAtlas, "icon_profile", new Vector2(48f, 48f)).At(520f, 320f).GameObject;
        contents._facebookIcon.SetActive(false);
        contents._notice = UILayoutKit.Button(panel, "Notice", 560f, -310f, size: new Vector2(120f, 50f))._button;
        SetCaption(contents._notice, "NOTICE");
        contents._option = UILayoutKit.Button(panel, "Option", 420f, -310f, size: new Vector2(120f, 50f))._button;
        SetCaption(contents._option, "OPTION");

        // A full-screen cover that blocks input without being seen: its colour has alpha 0, and
        // depth 20 puts it over the widgets given lower depths here. It starts inactive, so the
        // screen takes input until the cover is switched on.
        var cover = UIBuild.Sprite(panel, "NonTouch", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0f));
        cover.Depth = 20;
        contents._nonTouch = cover.GameObject;
        contents._nonTouch.SetActive(false);

        panel.GameObject.AddComponent<UITitleLogin>()._contents = contents;
        return panel.GameObject;
    }

    /// <summary>
    /// Writes to the Label component on the button's child named "Label". A null button, a missing
    /// child or a child without that component leaves the caption as it was, with no error, so a
    /// renamed child would show up only as a wrong caption.
    /// </summary>
    private static void SetCaption(Pastorio.Engine.UI.Button? button, string caption)
    {
        if (button?.GameObject.Find("Label")?.GetComponent<Label>() is { } label) label.Text = caption;
    }
}
