using System.Globalization;
using System.Numerics;
using Pastorio.Engine.UI;

namespace Pastorio.Modules;

/// <summary>
/// The stand-ins' own views as a small in-window overlay above every game screen, on a UI root of its
/// own that outlives scene changes and takes no part in the game's screen manager.
/// </summary>
public sealed class OverlayViews : IStandInViews
{
    /// <summary>
    /// The overlay windows are named with this prefix and their kind: "Terms", "SignIn", "Notice", "Dialog",
    /// "Toast", "Advert", "Offerwall".
    /// </summary>
    public const string Prefix = "StandIn ";

    /// <summary>What the notice pages say.</summary>
    public const string NoticeText = "Welcome to the farm! New animals and buildings arrive with every season.";

    private const string Atlas = "ui_common";
    private const int Depth = 5000;
    private const float ToastSeconds = 4f;

    private UIRoot? _root;

    public void ShowTerms(Action<bool> answered)
    {
        var panel = Window("Terms", "Terms of service",
            "The terms of service and the privacy policy apply to this game. Agree to play on, or close to leave.");
        Choice(panel, "Agree", -110, () => answered(true));
        Choice(panel, "Close", 110, () => answered(false));
    }

    /// <summary>The account field (offering the suggested account) and the secret field below it.</summary>
    public void ShowSignIn(string suggestedAccount, Action<SignInEntry?> answered)
    {
        var panel = Window("SignIn", "Sign in", "Account name and secret:");
        var account = UIBuild.Input(panel, "Account", Atlas, "input_bg", new Vector2(360, 48), 32).At(0, 10);
        account.Text = suggestedAccount.Length > 0 ? suggestedAccount : "player";
        var secret = UIBuild.Input(panel, "Secret", Atlas, "input_bg", new Vector2(360, 48), 64).At(0, -46);
        secret.IsMasked = true;
        Choice(panel, "Sign in", -110, () => answered(account.Text.Trim().Length > 0 ? new SignInEntry(account.Text.Trim(), secret.Text) : null));
        Choice(panel, "Cancel", 110, () => answered(null));
    }

    /// <summary>
    /// The sign-in to the account a guest is bound to: an account name to sign in with, or a new account
    /// under a name no account has yet, with the secret below.
    /// </summary>
    public void ShowBindSignIn(Action<SignInEntry?> answered)
    {
        var panel = Window("SignIn", "Link to an account", "Sign in to the account to keep this farm, or make a new one:");
        var field = UIBuild.Input(panel, "Account", Atlas, "input_bg", new Vector2(360, 48), 32).At(0, 10);
        field.Text = "player";
        var secret = UIBuild.Input(panel, "Secret", Atlas, "input_bg", new Vector2(360, 48), 64).At(0, -46);
        secret.IsMasked = true;
        Choice(panel, "Sign in", -180, () => answered(field.Text.Trim().Length > 0 ? new SignInEntry(field.Text.Trim(), secret.Text) : null), 160);
        Choice(panel, "New account", 0, () => answered(new SignInEntry(NewAccountName(), secret.Text)), 160);
        Choice(panel, "Cancel", 180, () => answered(null), 160);
    }

    /// <summary>A name no account has: the platform makes an account on its first sign-in.</summary>
    public static string NewAccountName() => "farm-" + Guid.NewGuid().ToString("N")[..10];

    /// <summary>The stand-in's notice page; every show type shows the same page.</summary>
    public void ShowNotice(int showType, Action closed)
    {
        var panel = Window("Notice", "Notices", NoticeText);
        Choice(panel, "Close", 0, closed);
    }

    public void ShowDialog(string path, Action closed)
    {
        var panel = Window("Dialog", "Platform page", "This page stands in for the platform page \"" + path + "\".");
        Choice(panel, "Close", 0, closed);
    }

    public void ShowToast(string title, string message)
    {
        var panel = UIBuild.Panel(Root(), Prefix + "Toast", Depth + 10).At(0, 300);
        UIBuild.Sprite(panel, "Background", Atlas, "bg_popup", new Vector2(520, 80));
        UIBuild.Label(panel, "Text", title + "\n" + message, 22f, new Vector2(500, 72)).WithDepth(1);
        panel.GameObject.AddComponent<SelfDestruct>().Seconds = ToastSeconds;
    }

    public void ShowAdvert(int seconds, Action earned, Action closed)
    {
        var panel = Window("Advert", "Advert", string.Empty);
        var countdown = panel.GameObject.AddComponent<AdvertCountdown>();
        countdown.Body = panel.GameObject.Find("Body")?.GetComponent<Label>();
        countdown.Begin(seconds, earned);
        Choice(panel, "Close", 0, closed);
    }

    public void ShowOfferwall(Action closed)
    {
        var panel = Window("Offerwall", "Offers", "Install the sample game and reach level 5: 50 premium currency.\n"
            + "Answer the sample survey: 20 premium currency.\n(Offers are credited by the server.)");
        Choice(panel, "Close", 0, closed);
    }

    /// <summary>
    /// A window: the dim and the background on the window's panel, the texts and controls on a content
    /// panel above it (so their own depths never sink them under the background). Answers the content panel.
    /// </summary>
    private Panel Window(string name, string title, string body)
    {
        var window = UIBuild.Panel(Root(), Prefix + name, Depth);
        UIBuild.Sprite(window, "Dim", Atlas, "bg_dim", new Vector2(4000, 4000)).Colored(new Color(0, 0, 0, 0.6f)).Blocking();
        UIBuild.Sprite(window, "Background", Atlas, "bg_popup", new Vector2(560, 340)).WithDepth(1);
        var content = UIBuild.Panel(window, "Content", Depth + 1);
        UIBuild.Label(content, "Title", title, 30f, new Vector2(520, 40)).At(0, 130);
        UIBuild.Label(content, "Body", body, 22f, new Vector2(500, 120)).At(0, 50);
        return content;
    }

    /// <summary>A button of the window whose press closes the window, then answers.</summary>
    private static void Choice(Panel content, string caption, float x, Action answer, float width = 180)
    {
        var button = UIBuild.Button(content, caption, Atlas, "btn_yellow_1", new Vector2(width, 60), caption).At(x, -110);
        var window = content.Transform.Parent!.GameObject;
        button.OnClick.Set(() =>
        {
            EngineObject.Destroy(window);
            answer();
        });
    }

    private UIRoot Root()
    {
        if (!_root.IsAlive())
        {
            _root = UIRoot.Create("PlatformStandIn Overlay");
            _root.GameObject.KeepAcrossScenes = true;
            // Above the game's screens, whose roots each scene makes anew after this one.
            _root.Camera!.Depth = UIRoot.CameraDepth + 1;
        }
        return _root!;
    }

    /// <summary>Counts an advert down on its body text; the reward is earned once, when it runs out.</summary>
    private sealed class AdvertCountdown : Behaviour
    {
        private float _left;
        private int _shown = -1;
        private Action? _earned;

        public Label? Body { get; set; }

        public void Begin(int seconds, Action earned)
        {
            _left = seconds;
            _earned = earned;
            Show();
        }

        protected override void Update()
        {
            if (_earned is null) return;
            _left -= Time.UnscaledDeltaTime;
            Show();
        }

        private void Show()
        {
            if (_left > 0f)
            {
                // The text changes once a second, not every frame.
                var seconds = (int)Math.Ceiling(_left);
                if (seconds == _shown) return;
                _shown = seconds;
                if (Body is not null) Body.Text = "The advert ends in " + seconds.ToString(CultureInfo.InvariantCulture) + " s.\nClosing it now earns no reward.";
                return;
            }
            if (Body is not null) Body.Text = "Reward earned. Close the advert to go on.";
            var earned = _earned;
            _earned = null;
            earned?.Invoke();
        }
    }

    private sealed class SelfDestruct : Behaviour
    {
        public float Seconds { get; set; }

        protected override void Update()
        {
            Seconds -= Time.UnscaledDeltaTime;
            if (Seconds <= 0f) EngineObject.Destroy(GameObject);
        }
    }
}
