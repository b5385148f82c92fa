/*
 * Takes asset packages from writing to loading and unloading. Sound packages come from
 * AssetPackageWriter, and faulty ones are put together by Zip or cut from a sound one.
 * AssetPackage then opens them and hands out assets by name and type. Failures are expected as
 * null or an empty list, not as exceptions, and LogCapture counts the lines they log. Each test
 * has its own headless engine and temporary folder, both released in Dispose.
 */
using System.IO.Compression;
using System.Text;
using Pastorio.Content.Packages;

namespace Pastorio.Engine.Tests.Assets;

/// <summary>
/// xUnit does not run the tests of one collection in parallel. That matters here because LogCapture
/// listens to a static event and would also count lines caused by another test.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AssetPackageTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastorio-packages-" + Guid.NewGuid().ToString("N"));

    public AssetPackageTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The tests read this image as 2 pixels wide and 3 high. The frames of Ani_Sheep_1 rely on
    /// that: two of 1 x 3 side by side cover it.
    /// </summary>
    private static readonly byte[] Png1x1 = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAEklEQVR4nGP4z8DwHwyZGBgYACwEA/+0s6ckAAAAAElFTkSuQmCC");

    /// <summary>
    /// Builds a silent-length test clip as 8-bit mono PCM. With one byte per sample, the sample
    /// count is also the data length and the rate is also the byte rate: 0.5 seconds gives 4000
    /// samples and a file of 4044 bytes.
    /// </summary>
    private static byte[] Wav(float seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size covers all that follows this field: 4 bytes of "WAVE", 24 of format chunk,
        // 8 of data header, then the samples.
        w.Write(36 + samples);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // Format 1 is uncompressed PCM, and the next value is the channel count.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate);
        // Bytes per sample frame, then bits per sample; both must agree with the byte rate above.
        w.Write((short)1);
        w.Write((short)8);
        w.Write("data"u8);
        w.Write(samples);
        w.Write(new byte[samples]);
        return ms.ToArray();
    }

    /// <summary>
    /// The file is named after the package, so a second package of the same name in one test
    /// replaces the first.
    /// </summary>
    private string Write(AssetPackageWriter writer)
    {
        var path = Path.Combine(_folder, writer.Name);
        writer.Save(path);
        return path;
    }

    [Fact]
    public void A_written_package_opens_and_loads_every_kind_by_name()
    {
        var templates = new TemplateCatalog();
        // A package lists a template by name only; the object comes from the builder registered
        // under the same package and template names. The builder's own name, "built", is replaced
        // by the template's when it is instantiated.
        templates.Register("unit", "unitAnimal", () =>
        {
            var go = new GameObject("built");
            new GameObject("graphic").Transform.SetParent(go.Transform);
            return go;
        });
        var path = Write(new AssetPackageWriter("unit")
            .AddText("greeting", "안녕 hello")
            .AddTexture("icon", Png1x1)
            .AddTexture("Bg_Farm", null, 300, 200)
            .AddSpriteSheet("Ani_Sheep_1", Png1x1, [new SpriteFrame("f0", 0, 0, 1, 3, 0.5f, 0f), new SpriteFrame("f1", 1, 0, 1, 3)], pixelsPerUnit: 10f)
            .AddSpriteSheet("Field_Seed", null, [new SpriteFrame("Field_Seed_0", 0, 0, 64, 32), new SpriteFrame("Field_Seed_1", 64, 0, 64, 32)])
            .AddFont("font_main", [1, 2, 3])
            .AddAudio("click", Wav(0.5f))
            .AddTemplate("unitAnimal")
            .AddTemplate("unitBuilding")
            .AddSkeleton("sheep", "{\"animations\":{}}"));

        var package = AssetPackage.Open(path, templates)!;

        Assert.Equal("unit", package.Name);
        Assert.Equal("안녕 hello", package.LoadAsset<TextAsset>("greeting")!.Text);
        var icon = package.LoadAsset<Texture2D>("icon")!;
        Assert.Equal((2, 3), (icon.Width, icon.Height));
        // A second load returns the same object, not a new decode.
        Assert.Same(icon, package.LoadAsset<Texture2D>("icon"));
        var bg = package.LoadAsset<Texture2D>("Bg_Farm")!;
        Assert.True(bg.IsPlaceholder);
        Assert.Equal((300, 200), (bg.Width, bg.Height));

        var frames = package.LoadSprites("Ani_Sheep_1");
        Assert.Equal(["f0", "f1"], frames.Select(f => f.Name));
        Assert.Equal(new Rect(1f, 0f, 1f, 3f), frames[1].Region);
        // Size is the region divided by the pixels per unit: 1 x 3 pixels at 10 give 0.1 x 0.3.
        Assert.Equal(new Vector2(0.1f, 0.3f), frames[0].Size);
        // Loading a sheet as a single sprite gives its first frame.
        Assert.Same(frames[0], package.LoadAsset<Sprite>("Ani_Sheep_1"));
        Assert.Same(frames[1], package.LoadSubAsset("Ani_Sheep_1", "f1"));
        // This sheet was written without an image, so its frames get placeholder textures; the
        // second is labelled with its own frame name.
        var seeds = package.LoadSprites("Field_Seed");
        Assert.True(seeds[0].IsPlaceholder);
        Assert.Equal("Field_Seed_1", seeds[1].Texture.PlaceholderLabel);

        Assert.Equal([1, 2, 3], package.LoadAsset<Font>("font_main")!.TrueTypeData);
        Assert.Equal(0.5f, package.LoadAsset<AudioClip>("click")!.Length, 3);
        Assert.Contains("animations", package.LoadAsset<TextAsset>("sheep")!.Text);

        var made = package.LoadAsset<ObjectTemplate>("unitAnimal")!.Instantiate()!;
        Assert.Equal("unitAnimal", made.Name);
        Assert.NotNull(made.Find("graphic"));

        // Wrong kinds and unknown names give none; an unknown name says so once.
        Assert.Null(package.LoadAsset<Texture2D>("greeting"));
        using (var log = new LogCapture())
        {
            Assert.Null(package.LoadAsset<TextAsset>("nothing"));
            Assert.Single(log.Lines);
        }
        Assert.Empty(package.LoadSprites("icon"));
    }

    [Fact]
    public void Unloading_keeps_what_was_loaded_and_later_loads_give_none()
    {
        var package = AssetPackage.Open(Write(new AssetPackageWriter("ui").AddText("a", "A").AddText("b", "B")))!;
        var a = package.LoadAsset<TextAsset>("a")!;
        // The file goes before the unload, so the text read afterwards can only come from memory.
        File.Delete(Path.Combine(_folder, "ui"));

        package.Unload();

        Assert.True(package.IsUnloaded);
        Assert.Same(a, package.LoadAsset<TextAsset>("a"));
        Assert.Equal("A", a.Text);
        // This one was not loaded before the unload, so there is no kept object to return.
        Assert.Null(package.LoadAsset<TextAsset>("b"));
    }

    /// <summary>
    /// Each function gets the path of a sound package and returns the bytes of a broken one, or
    /// null for no file at all. Only the truncated case reads the sound package: half of it lacks
    /// the zip directory, which stands at the end.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]?>> BrokenPackages => new()
    {
        { "missing file", _ => null },
        { "not a zip", _ => Encoding.UTF8.GetBytes("hello") },
        { "truncated zip", good => File.ReadAllBytes(good)[..(File.ReadAllBytes(good).Length / 2)] },
        { "no manifest", _ => Zip(("other.txt", "x")) },
        { "manifest not json", _ => Zip(("manifest.json", "{\"assets\": [")) },
        { "manifest without assets", _ => Zip(("manifest.json", "{\"name\": \"x\"}")) },
        { "asset without a kind", _ => Zip(("manifest.json", "{\"assets\": [{\"name\": \"a\"}]}")) },
    };

    [Theory]
    [MemberData(nameof(BrokenPackages))]
    public void A_broken_package_gives_none_with_one_log_line(string _, Func<string, byte[]?> make)
    {
        var good = Write(new AssetPackageWriter("good").AddText("a", new string('x', 4000)));
        var path = Path.Combine(_folder, "broken");
        if (make(good) is { } bytes) File.WriteAllBytes(path, bytes);
        // Starts after the sound package is written, so only lines from opening the broken one are
        // counted.
        using var log = new LogCapture();

        Assert.Null(AssetPackage.Open(path));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_listed_template_without_a_builder_and_a_missing_file_give_none()
    {
        // Three faulty entries that must not stop the package from opening: a template with no
        // builder in the empty catalogue, a text whose file is not in the archive, and a kind the
        // loader does not know.
        var bytes = Zip(("manifest.json", "{\"name\":\"hud\",\"assets\":[{\"name\":\"HUD_Love\",\"kind\":\"template\"},{\"name\":\"t\",\"kind\":\"text\",\"file\":\"gone.txt\"},{\"name\":\"odd\",\"kind\":\"movie\"}]}"));
        using var log = new LogCapture();
        var package = AssetPackage.FromBytes("hud", bytes, new TemplateCatalog())!;

        Assert.Null(package.LoadAsset<ObjectTemplate>("HUD_Love"));
        Assert.Null(package.LoadAsset<TextAsset>("t"));
        Assert.False(package.Contains("odd"));
        // One line for each faulty entry. The capture starts before the package is opened, so it
        // does not matter whether a fault is logged on opening or on loading.
        Assert.Equal(3, log.Lines.Count);
    }

    private static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var ms = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the bytes
        // are taken; leaveOpen keeps the stream usable after that.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in files)
            {
                using var s = zip.CreateEntry(name).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return ms.ToArray();
    }
}
