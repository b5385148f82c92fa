/*
 * Runs the engine in a real Raylib window and checks what comes out: a screenshot's pixels, the
 * camera after injected input, the native symbol lookup and the frame pacing settings. BuildScene
 * needs a current EngineHost, so a test creates the host first, builds the scene, and only then
 * calls RaylibWindow.Run, which blocks until the window is done. The returned Scene keeps the
 * camera, the two overlapping sprites and the point where they overlap, so that the screenshot can
 * be checked afterwards. Tests that open a window are skipped where there is no display.
 */
using System.Runtime.InteropServices;
using Pastorio.Engine.Raylib;
using Pastorio.Engine.Tests.Assets;
using Raylib_cs;
using Xunit.Abstractions;
using Color = Pastorio.Engine.Rendering.Color;
using Font = Pastorio.Engine.Rendering.Font;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Tests.Window;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, which matters here because
/// Application, Input and EngineHost.Current are static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WindowedSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Only Linux is probed, through the X11 and Wayland variables; other systems count as having a
    /// display. An empty variable counts as unset.
    /// </summary>
    internal static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void The_test_scene_draws_through_raylib_with_units_sorted_and_the_camera_moved_by_input()
    {
        Skip.IfNot(HasDisplay, "No display is available: set DISPLAY or run the tests under xvfb-run -a.");
        var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "engine-scene.png");
        // A screenshot left by an earlier run would otherwise satisfy the File.Exists check below.
        if (File.Exists(shot)) File.Delete(shot);
        using var host = EngineHost.CreateHeadless();
        var scene = BuildScene();

        int exit;
        using (var log = new LogCapture())
        {
            exit = RaylibWindow.Run(host, new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Engine test scene", Frames = 30, ScreenshotPath = shot });
            // The caption's broken packaged font falls back to the machine's font with one log line.
            Assert.Single(log.Lines, l => l.Contains("Broken Font", StringComparison.Ordinal));
        }

        output.WriteLine("Screenshot: " + shot);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(shot), "no screenshot was written");

        // The drag moved the camera right and down (against the finger), the wheel zoomed in.
        var camera = scene.Camera;
        // 120 pixels of drag at 2 · 14 / 720 ≈ 0.0389 units per pixel give about 4.67 units. The
        // factor uses the starting size 14, so the result holds only if the drag comes before the
        // wheel changes the size.
        Assert.Equal(0f + 12f * 10f * (2f * 14f / 720f), camera.Transform.Position.X, 2);
        Assert.Equal(11f, camera.OrthographicSize, 3);

        var image = RL.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Where the two test units overlap, the one with the higher order is the one seen.
            var overlap = camera.WorldToScreenPoint(new Vector3(scene.OverlapPoint, 0f));
            // Screen points count y from the bottom and image rows from the top, so a point 100
            // pixels up is read at row 620.
            var seen = RL.GetImageColor(image, (int)overlap.X, 720 - (int)overlap.Y);
            var front = scene.Front.Texture.PlaceholderColor;
            var back = scene.Back.Texture.PlaceholderColor;
            Assert.True(Near(seen, front), $"expected the front unit {front} at the overlap, saw #{seen.R:X2}{seen.G:X2}{seen.B:X2} (back is {back})");
            // A bare tile shows grass.
            var ground = camera.WorldToScreenPoint(new Vector3(IsoGridRenderer.TileCentre(45, 25), 0f));
            // Units stand on tiles 8 to 41, so x = 45 is free of them. Both tile shades and the
            // line colour have green as their largest channel, so the check does not depend on
            // which one is hit.
            var grass = RL.GetImageColor(image, (int)ground.X, 720 - (int)ground.Y);
            Assert.True(grass.G > grass.R && grass.G > grass.B, $"expected grass at a bare tile, saw #{grass.R:X2}{grass.G:X2}{grass.B:X2}");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            RL.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void The_window_toolkit_functions_are_found_where_raylib_was_loaded()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The symbol lookup reads ELF libraries.");
        var found = NativeSymbols.Find("glfwSetMouseButtonCallback", "glfwGetCurrentContext", "GetWindowHandle", "noSuchFunction");
        // A name that is not found is left out of the result instead of failing the lookup.
        // Ordinal order puts the capital G before the small g.
        Assert.Equal(["GetWindowHandle", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // An exported function found through the symbol table lies where the loader put it.
        var raylib = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
        Assert.Equal(NativeLibrary.GetExport(raylib, "GetWindowHandle"), found["GetWindowHandle"]);
    }

    [SkippableFact]
    public void The_open_window_takes_the_frame_pacing_and_logs_the_mouse_button()
    {
        Skip.IfNot(HasDisplay, "No display is available: set DISPLAY or run the tests under xvfb-run -a.");
        using var host = EngineHost.CreateHeadless();
        Application.VSyncCount = 1;
        Application.TargetFrameRate = 30;
        var seen = new List<(bool VSync, bool Logged, bool Display)>();

        var exit = RaylibWindow.Run(host, new RaylibWindowOptions
        {
            Width = 320,
            Height = 200,
            Frames = 3,
            StopWhen = () =>
            {
                // Records the state before changing it: the first call sees the VSync set above,
                // and the second sees it switched off by the first. Returning false leaves the end
                // of the run to Frames.
                seen.Add((RL.IsWindowState(ConfigFlags.VSyncHint), WindowButtonLog.IsInstalled, host.Display is RaylibDisplay));
                Application.VSyncCount = 0;
                return false;
            },
        });

        Assert.Equal(0, exit);
        var logged = OperatingSystem.IsLinux();
        Assert.Equal([(true, logged, true), (false, logged, true)], seen);
        Assert.False(WindowButtonLog.IsInstalled);
        // After the window closes, the host has its headless display again, carrying the last
        // values set, including the VSync count changed while the window was open.
        var headless = Assert.IsType<RecordingDisplayBackend>(host.Display);
        Assert.Equal((30, 0), (headless.TargetFrameRate, headless.VSyncCount));
    }

    /// <summary>
    /// Allows 3 steps per channel, so a wanted 122 accepts 119 to 125. Alpha is not compared.
    /// </summary>
    private static bool Near(Raylib_cs.Color seen, Color want) =>
        Math.Abs(seen.R - want.R8) <= 3 && Math.Abs(seen.G - want.G8) <= 3 && Math.Abs(seen.B - want.B8) <= 3;

    private sealed record Scene(Camera Camera, Sprite Front, Sprite Back, Vector2 OverlapPoint);

    private static Scene BuildScene()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 14f;
        cameraObject.Transform.Position = new Vector3(0f, -25f, -10f);
        var ui = new GameObject("UI Camera").AddComponent<Camera>();
        ui.Depth = 10f;
        // The two masks are complements: the UI camera takes only layer 8 and the main camera
        // everything else, so no object is drawn by both.
        ui.CullingMask = 1 << 8;
        // Half of 720, which makes one unit one pixel in a window 720 pixels high.
        ui.OrthographicSize = 360f;
        camera.CullingMask = ~(1 << 8);
        RenderSystem.Of(EngineHost.Current!).AddCameraDrawer(new Caption(ui));

        var grid = new GameObject("Map").AddComponent<IsoGridRenderer>();
        grid.SortingLayerName = "Background";

        var catalog = new PlaceholderCatalog();
        // The fixed seed keeps the layout the same from run to run, which the pixel checks rely
        // on.
        var random = new Random(7);
        var pair = new Vector2(8f, -30f);
        // The counter advances only when a unit is placed, so rejected spots are drawn again and
        // exactly 200 units result.
        for (var i = 0; i < 200;)
        {
            var at = IsoGridRenderer.TileCentre(random.Next(8, 42), random.Next(8, 42));
            // The corner around the test pair stays clear, so the pixel check sees only the pair.
            if (Vector2.Distance(at, pair) < 5f) continue;
            AddUnit(catalog, "Unit_" + i, at, 0.9f);
            i++;
        }
        // Two large units that overlap: the lower one on screen has the higher order and is drawn on top.
        var back = AddUnit(catalog, "Back_Barn", pair, 3f);
        var front = AddUnit(catalog, "Front_Barn", pair + new Vector2(1f, -1f), 3f);

        var anchor = new GameObject("camera_anchor");
        // PanZoom uses its camera without a null check, so it is set here before any pointer event
        // can arrive.
        anchor.AddComponent<PanZoom>().Camera = camera;
        Input.Pointer.CatchAll = anchor;
        new GameObject("script").AddComponent<InputScript>();
        return new Scene(camera, front, back, pair + new Vector2(0.4f, 0.2f));
    }

    private static Sprite AddUnit(PlaceholderCatalog catalog, string name, Vector2 feet, float scale)
    {
        var texture = catalog.GetTexture(name)!;
        var sprite = new Sprite(name, texture, pivot: new Vector2(0.5f, 0.08f), pixelsPerUnit: 96f);
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(feet, -5f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Unit";
        // Rows count for more than columns: the back barn at (8, −30) gets 8 + 3000 + 10000 =
        // 13008 and the front one at (9, −31) gets 13109. Within a row, the unit further right is
        // in front.
        r.SortingOrder = (int)(feet.X + MathF.Abs(feet.Y) * 100f) + 10000;
        return sprite;
    }

    private sealed class Caption(Camera ui) : ICameraDrawer
    {
        private static readonly Font Broken = new("Broken Font", [0, 1, 2, 3, 4, 5, 6, 7]);

        public void DrawCamera(Camera camera, IRenderBackend backend)
        {
            // The drawer is called for other cameras too; without this test the caption would also
            // be drawn in the main camera's world units.
            if (camera != ui) return;
            // The width in UI units at a fixed height of 720: a 1280×720 window gives 1280, so the
            // text starts at x = −624 and the box spans y 280 to 352, just under the top edge at
            // 360.
            var w = Screen.Width * 720f / Screen.Height;
            var top = new Vector2(-w / 2f + 16f, 344f);
            var box = new Rect(top.X - 8f, top.Y - 64f, 560f, 72f);
            backend.FillQuad(Quad.FromRect(box), Color.FromBytes(0, 0, 0, 150));
            backend.DrawText("Engine test scene: 2,500 tiles, 200 units", Broken, 28f, top, Color.White);
            backend.DrawText("농장 · 牧場 · drag and wheel by injected input", null, 22f, top - new Vector2(0f, 34f), Color.FromBytes(255, 214, 90));
        }
    }
}
