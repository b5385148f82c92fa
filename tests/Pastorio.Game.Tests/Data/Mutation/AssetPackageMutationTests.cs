using Pastorio.Content.DefaultPackages;
using Pastorio.Content.Packages;
using Xunit.Abstractions;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>
/// The asset-package reader fed mutated sample packages (every kind of asset, half the mutations in the
/// archive's directory): every input opens as a package whose assets then load or answer none, or answers none
/// itself with one log line; nothing throws, and what it allocates stays within a bound of the package's size.
/// </summary>
public sealed class AssetPackageMutationTests(ITestOutputHelper output)
{
    /// <summary>Deflate's largest ratio for the entries unpacked, and an allowance for the manifest and the loaded assets.</summary>
    private const long BytesPerInputByte = PackageLimits.MaxDeflateRatio + 64;
    private const int Allowance = 4 << 20;

    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAEklEQVR4nGP4z8DwHwyZGBgYACwEA/+0s6ckAAAAAElFTkSuQmCC");

    private static byte[][] Samples() =>
    [
        new AssetPackageWriter("ui_sample")
            .AddText("intro", "Welcome to the farm.")
            .AddTexture("panel_bg", Png)
            .AddTexture("btn_green", null, 64, 32)
            .AddSpriteSheet("icons", Png, [new SpriteFrame("icon_a", 0, 0, 1, 2), new SpriteFrame("icon_b", 1, 0, 1, 3, 0.5f, 0f, new SpriteBorder(1, 1, 0, 0))])
            .AddSpriteSheet("placeholder_sheet", null, [new SpriteFrame("frame_0", 0, 0, 16, 16)])
            .AddFont("font_main", null)
            .AddAudio("click", ToneWriter.Tone("click", 0.05f, 0.5f))
            .AddTemplate("UIPopupSample")
            .AddSkeleton("animal_chicken", """{"animations":{"idle":{"duration":1.0}},"skins":["default"]}""")
            .ToBytes(),
        new AssetPackageWriter("ui_common").AddTemplate("UIPopupQuestion").AddTemplate("UIPopupAlert").AddTexture("bar_fill", null, 8, 8).ToBytes(),
    ];

    [Fact]
    public void Mutated_sample_packages_open_or_answer_none_with_one_log_line_within_bounded_memory()
    {
        var thread = Environment.CurrentManagedThreadId;
        var lines = 0;
        void Count(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning && Environment.CurrentManagedThreadId == thread) lines++;
        }

        var samples = Samples().Select(bytes => (Bytes: bytes, Directory: SampleFiles.DirectoryStart(bytes))).ToList();
        var console = Log.ConsoleEnabled;
        Log.MessageLogged += Count;
        Log.ConsoleEnabled = false;
        try
        {
            new MutationRun("asset-package reader", output).Run(
                samples,
                s => s.Bytes,
                s => s.Directory,
                (s, input) =>
                {
                    lines = 0;
                    var package = AssetPackage.FromBytes("sample", input);
                    if (package is null)
                    {
                        Assert.True(lines == 1, $"{lines} log lines for one refused package");
                        return false;
                    }

                    foreach (var name in package.AssetNames)
                    {
                        package.LoadAsset<object>(name);
                        package.LoadSprites(name);
                    }

                    return true;
                },
                _ => false,
                length => BytesPerInputByte * length + Allowance);
        }
        finally
        {
            Log.ConsoleEnabled = console;
            Log.MessageLogged -= Count;
        }
    }
}
