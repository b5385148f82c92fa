using System.Diagnostics;
using Pastorio.Desktop;
using Pastorio.EndToEnd.Tests.Support;
using Pastorio.Engine.Raylib;
using Pastorio.Engine.UI;
using Pastorio.Modules;
using Xunit.Abstractions;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The desktop program in its window, splash to farm, with a player who clicks through the terms, the
/// notices, the start button and the day's to-do list the way a person would: by pointer presses at the buttons on screen.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class WindowedRoadTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-window-road-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_program_plays_from_the_splash_to_the_farm_in_its_window()
    {
        Skip.IfNot(Display.IsAvailable, Display.SkipReason);
        var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "farm.png");
        if (File.Exists(shot)) File.Delete(shot);
        var options = CommandLine.Parse(["--data", Path.Combine(_folder, "data")]);

        var errors = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(message);
        }
        Log.MessageLogged += OnLog;
        var watch = Stopwatch.StartNew();
        int exit;
        Player player;
        try
        {
            using var game = DesktopGame.Create(options, _ => { }, new StandInOptions { ReplyDelayMilliseconds = 50 });
            player = new GameObject("Test Player") { KeepAcrossScenes = true }.AddComponent<Player>();
            exit = game.Run(new RaylibWindowOptions
            {
                ScreenshotPath = shot,
                StopWhen = () => player.OnFarmFrames >= 30 || watch.Elapsed > TimeSpan.FromSeconds(90),
            });
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }

        output.WriteLine($"Screenshot: {shot}; clicked: {string.Join(", ", player.Clicked)}; {watch.Elapsed.TotalSeconds:F1} s; "
            + $"peak working set of the test process {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        Assert.Equal(0, exit);
        // Nothing on the way, and nothing while the program shuts down with the farm open, is an error.
        Assert.Empty(errors);
        Assert.True(player.OnFarmFrames >= 30, $"the farm was not reached in time; clicked: {string.Join(", ", player.Clicked)}");
        Assert.Contains("Terms: Agree", player.Clicked);
        Assert.Contains("Title: Start", player.Clicked);
        Assert.True(player.UnitsOnFarm >= 8, $"{player.UnitsOnFarm} units on the farm");

        // The map fills the window behind the screens: many colours, and most of the picture is not the bare clear colour.
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 20, "the farm screenshot is nearly flat");
        var clear = (RaylibWindow.ClearColor.R, RaylibWindow.ClearColor.G, RaylibWindow.ClearColor.B);
        var bare = 0;
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8)
                if (image.Pixel(x, y) == clear) bare++;
        Assert.True(bare < image.Width * image.Height / 64 / 4, $"{bare} sampled pixels show the bare window");

        // The farm's own ground: the band above the buildings, left of the main menu's column, is the pale
        // green grass, not another screen, a popup's background or a garbled frame. Animals walk and
        // balloons float across it, so a few of its pixels show them.
        int grass = 0, sampled = 0;
        for (var y = 60; y < 260; y += 4)
            for (var x = 200; x < 1040; x += 4)
            {
                var (r, g, b) = image.Pixel(x, y);
                sampled++;
                if (g > r + 8 && g > b && g > 140) grass++;
            }
        Assert.True(grass * 100 >= sampled * 85, $"{grass} of {sampled} sampled pixels above the buildings show the farm's grass");
    }

    /// <summary>Presses what a player would press on the way to the farm, one button at a time.</summary>
    private sealed class Player : Behaviour
    {
        private float _wait;

        public List<string> Clicked { get; } = [];

        public int OnFarmFrames { get; private set; }

        public int UnitsOnFarm { get; private set; }

        protected override void Update()
        {
            if (SceneManager.ActiveSceneName == "Field" && SceneLoader.Instance.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()))
            {
                // The day's bonus board, its reward and the to-do list open over the farm: a player puts them away first.
                if (UIManager.Instance.GetUI(eUIType.DailyBonus) is { } daily) { PressSoon(daily, "Take", "Daily bonus: Take"); return; }
                if (UIManager.Instance.GetUI(eUIType.Popup_Get_Reward) is { } reward) { PressSoon(reward, "Button", "Reward: OK"); return; }
                if (UIManager.Instance.GetUI(eUIType.NotificationCenter) is { } todo) { PressSoon(todo, "Close", "To-do list: Close"); return; }
                var units = UnitManager.Instance;
                UnitsOnFarm = units is null ? 0 : units._unitBuildingList.Count + units._unitAnimalList.Count;
                OnFarmFrames++;
                return;
            }

            _wait -= Time.UnscaledDeltaTime;
            if (_wait > 0f) return;
            _wait = 0.3f;
            if (Press(OverlayViews.Prefix + "Terms", "Agree", "Terms: Agree")) return;
            if (TypeSecret() && Press(OverlayViews.Prefix + "SignIn", "Sign in", "Sign in")) return;
            if (Press(OverlayViews.Prefix + "Notice", "Close", "Notice: Close")) return;
            if (UIManager.Instance?.GetUI(eUIType.Notice) is { } notice && PressClose(notice, "Notice list: Close")) return;
            if (UIManager.Instance?.GetUI(eUIType.Title_Login) is UITitleLogin { LoginShown: true, _contents._start: { } start }
                && start.GameObject.ActiveInHierarchy && TapWidget(start.Widget()))
            {
                Clicked.Add("Title: Start");
            }
        }

        /// <summary>Types the account's secret into an empty secret field of the sign-in window, as a player does before signing in.</summary>
        private static bool TypeSecret()
        {
            if (GameObject.FindInScene(OverlayViews.Prefix + "SignIn")?.Find("Secret")?.GetComponent<InputField>() is not { } secret) return false;
            if (secret.Text.Length == 0) secret.Insert("meadow secret");
            return true;
        }

        private bool Press(string window, string button, string what)
        {
            if (GameObject.FindInScene(window)?.Find(button)?.GetComponent<Widget>() is not { } widget) return false;
            if (!TapWidget(widget)) return false;
            Clicked.Add(what);
            return true;
        }

        /// <summary>Presses the screen's "Close" button.</summary>
        private bool PressClose(UIBase screen, string what) => PressChild(screen, "Close", what);

        /// <summary>Presses the screen's button of the name.</summary>
        private bool PressChild(UIBase screen, string button, string what)
        {
            if (screen.GameObject.Find(button)?.GetComponent<Widget>() is not { } widget || !TapWidget(widget)) return false;
            Clicked.Add(what);
            return true;
        }

        /// <summary>Presses the screen's button of the name once the player's pause between presses is over.</summary>
        private void PressSoon(UIBase screen, string button, string what)
        {
            _wait -= Time.UnscaledDeltaTime;
            if (_wait > 0f) return;
            _wait = 0.3f;
            PressChild(screen, button, what);
        }

        private static bool TapWidget(Widget widget)
        {
            var root = widget.GameObject.GetComponentInParent<UIRoot>();
            if (root is null) return false;
            root.Refresh();
            Input.Inject.Tap(root.CanvasToScreen(widget.CanvasRect.Center));
            return true;
        }
    }
}
