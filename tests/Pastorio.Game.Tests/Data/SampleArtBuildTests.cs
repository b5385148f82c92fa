/*
 * Checks the art packages that the content builder makes from the sample content. The OwnBuild
 * fixture builds once into a temporary folder, and the tests open its packages through Package and
 * compare them with the raw JSON tables or with the names UIBase gives. Tests that need a
 * different build or package write into a folder of their own, which Dispose removes. The last
 * tests need no package: they check the PNG reader and writer and the generated ground tiles
 * directly.
 */
using System.Text.Json;
using Pastorio.Content.Art;
using Pastorio.Content.Building;
using Pastorio.Content.DefaultPackages;

namespace Pastorio.Game.Tests.Data;

/// <summary>
/// The sample art built by the content builder, read back with the engine's package reader: every unit
/// sprite the sample tables name is a sheet in the package the row names, with the frames its graphic
/// plays and a size that fits its footprint; the icon atlas holds every goods icon the screens ask for.
/// </summary>
public sealed class SampleArtBuildTests : IClassFixture<SampleArtBuildTests.OwnBuild>, IDisposable
{
    /// <summary>
    /// Without a content folder this initializer throws, and the tests that use the class then fail
    /// with a TypeInitializationException.
    /// </summary>
    private static readonly string Content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own path. Nothing is created
    /// here; a test that writes below the path creates the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastorio-art-" + Guid.NewGuid().ToString("N"));
    private readonly ContentBuildResult _built;
    private readonly string _data;

    public SampleArtBuildTests(OwnBuild build) => (_built, _data) = (build.Result, build.DataFolder);

    public void Dispose()
    {
        // Tests that only read the shared build never create the folder, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The builder's own build of the sample content, made once for the tests of this class, which only read it.</summary>
    public sealed class OwnBuild : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastorio-art-" + Guid.NewGuid().ToString("N"));

        public OwnBuild()
        {
            // Data and resources sit side by side under one folder, so a single recursive delete
            // clears both.
            DataFolder = Path.Combine(_folder, "data");
            Result = ContentBuilder.Build(Content, DataFolder, Path.Combine(_folder, "resources"));
        }

        public string DataFolder { get; }

        public ContentBuildResult Result { get; }

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }

    /// <summary>(package, sprite, footprint or size class, building?) of every row of the building level and animal motion tables.</summary>
    private static List<(string Package, string Sprite, int Size, bool Building)> TableSprites()
    {
        var result = new List<(string, string, int, bool)>();
        // The sprites are taken from the JSON source and not from the built table package, so the
        // expectation doesn't depend on the builder's own output.
        using var buildings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "tables", "BuildingShop.json")));
        foreach (var row in buildings.RootElement.EnumerateArray())
        {
            foreach (var detail in row.GetProperty("DetailDataList").EnumerateArray())
            {
                // GetString gives strings of their own, so the result stays usable after the
                // document is disposed. A missing property throws here instead of dropping the
                // row.
                result.Add((detail.GetProperty("BundleName").GetString()!, detail.GetProperty("AssetName").GetString()!, detail.GetProperty("Size").GetInt32(), true));
            }
        }
        using var animals = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "tables", "AnimalMotionData.json")));
        foreach (var row in animals.RootElement.EnumerateArray())
        {
            result.Add((row.GetProperty("BundleName").GetString()!, row.GetProperty("AssetName").GetString()!, row.GetProperty("Size").GetInt32(), false));
        }
        return result;
    }

    /// <summary>
    /// The package is opened anew on each call, and a null from Open becomes an exception that
    /// names the package.
    /// </summary>
    private AssetPackage Package(string name) => AssetPackage.Open(Path.Combine(_data, name)) ?? throw new InvalidOperationException($"No package '{name}' was written.");

    [Fact]
    public void Every_unit_sprite_the_tables_name_is_a_sheet_in_the_package_of_its_row_sized_to_its_footprint()
    {
        var sprites = TableSprites();
        // Both kinds of row must be present, or the loop below could pass without having checked
        // buildings or animals at all.
        Assert.Contains(sprites, s => s.Building);
        Assert.Contains(sprites, s => !s.Building);
        foreach (var (packageName, sprite, size, building) in sprites)
        {
            // The build result must list the package as well, so a file on disk alone doesn't
            // satisfy the test.
            Assert.Contains(packageName, _built.ArtPackages);
            var package = Package(packageName);
            Assert.True(package.KindOf(sprite) == AssetKind.SpriteSheet, $"'{packageName}' holds no sheet '{sprite}'.");
            var frames = package.LoadSprites(sprite);
            Assert.NotEmpty(frames);
            foreach (var frame in frames)
            {
                Assert.False(frame.Texture.IsPlaceholder);
                Assert.Equal(SampleArt.FrameSize, (int)frame.Region.Width);
                // Sheets of many frames wrap into rows: small enough for the window to pack into its shared pages.
                Assert.InRange(frame.Texture.Width, SampleArt.FrameSize, SampleArt.FrameSize * SampleArt.SheetColumns);
                Assert.InRange(frame.Texture.Height, SampleArt.FrameSize, 512);
                // For an animal Size is a size class and not a footprint, so the width check below
                // applies to buildings only.
                if (!building) continue;
                // A building's picture spans (nearly) its footprint's width: x + y tiles of one unit each way.
                var across = size / 10 + size % 10;
                // The tens digit of the size is x and the units digit is y. A size of 23 gives 2 +
                // 3 = 5, so the picture may be 4.5 to 5.005 units wide; the small excess at the
                // top leaves room for rounding.
                Assert.InRange(frame.Size.X, across * 0.9f, across * 1.001f);
            }
        }
    }

    /// <summary>
    /// The arguments after the first two are collected into the expected frame names. The three
    /// farm sheets share their crop names, while the town plot has Field_Town names for its soil
    /// stages.
    /// </summary>
    [Theory]
    [InlineData("building_home", "home_1", "home_1")]
    [InlineData("building_home", "home_2", "home_2")]
    [InlineData("building_farm", "farm_1", "Field_Empty", "Field_Seed", "Field_Seed_Rice", "Field_Rot", "crop_rice_Growth", "crop_rice_Harvest", "crop_wheat_Growth", "crop_wheat_Harvest", "crop_corn_Growth", "crop_corn_Harvest",
        "crop_carrot_Growth", "crop_carrot_Harvest", "crop_strawberry_Growth", "crop_strawberry_Harvest", "crop_tomato_Growth", "crop_tomato_Harvest")]
    [InlineData("building_farm", "cash_farm_1", "Field_Empty", "Field_Seed", "Field_Seed_Rice", "Field_Rot", "crop_rice_Growth", "crop_rice_Harvest", "crop_wheat_Growth", "crop_wheat_Harvest", "crop_corn_Growth", "crop_corn_Harvest",
        "crop_carrot_Growth", "crop_carrot_Harvest", "crop_strawberry_Growth", "crop_strawberry_Harvest", "crop_tomato_Growth", "crop_tomato_Harvest")]
    [InlineData("building_farm", "town_farm_1", "Field_Town_Empty", "Field_Town_Seed", "Field_Town_Seed_Rice", "Field_Town_Rot", "crop_rice_Growth", "crop_rice_Harvest", "crop_wheat_Growth", "crop_wheat_Harvest", "crop_corn_Growth", "crop_corn_Harvest",
        "crop_carrot_Growth", "crop_carrot_Harvest", "crop_strawberry_Growth", "crop_strawberry_Harvest", "crop_tomato_Growth", "crop_tomato_Harvest")]
    [InlineData("building_ship", "ship_1", "float", "float_Harvest")]
    [InlineData("animal_chicken", "chicken_1", "chicken_1")]
    [InlineData("animal_sheep", "sheep_3", "sheep_3")]
    public void A_sheet_holds_one_frame_per_graphic_it_shows(string package, string sprite, params string[] frames)
    {
        var names = Package(package).LoadSprites(sprite).Select(f => f.Name).ToList();
        // The sequences are compared in order, so a missing, extra or moved frame fails.
        Assert.Equal(frames, names);
    }

    /// <summary>The pixels of one frame of a sheet.</summary>
    private byte[] FramePixels(string package, string sprite, string frame)
    {
        // Single also makes the test fail when two frames of the sheet share the name.
        var picture = Package(package).LoadSprites(sprite).Single(f => f.Name == frame);
        // The texture holds the PNG of the whole sheet, so it is decoded first and the frame's
        // region is then cut out of it.
        var sheet = RgbaImage.FromPng(picture.Texture.EncodedImage!);
        // Four bytes per pixel, in the order red, green, blue, alpha; the comparison that uses
        // this array steps through it in fours.
        var pixels = new byte[(int)picture.Region.Width * (int)picture.Region.Height * 4];
        var at = 0;
        // YMax and XMax are exclusive, so a region at 0 with height 4 reads rows 0 to 3 and fills
        // the array exactly.
        for (var y = (int)picture.Region.Y; y < (int)picture.Region.YMax; y++)
        {
            for (var x = (int)picture.Region.X; x < (int)picture.Region.XMax; x++)
            {
                var (r, g, b, a) = sheet[x, y];
                pixels[at++] = r;
                pixels[at++] = g;
                pixels[at++] = b;
                pixels[at++] = a;
            }
        }
        return pixels;
    }

    /// <summary>
    /// Each case names two frames that must look different, either two stages on one sheet or the
    /// same stage on two farm sheets.
    /// </summary>
    [Theory]
    [InlineData("building_farm", "farm_1", "Field_Empty", "building_farm", "farm_1", "Field_Seed")] // sown shows seedlings on the soil
    [InlineData("building_farm", "farm_1", "Field_Seed", "building_farm", "farm_1", "Field_Seed_Rice")] // sown rice stands in wet soil
    [InlineData("building_farm", "farm_1", "Field_Rot", "building_farm", "farm_1", "crop_wheat_Growth")] // a rotten crop is no growing one
    [InlineData("building_farm", "farm_1", "Field_Rot", "building_farm", "farm_1", "Field_Empty")]
    [InlineData("building_farm", "farm_1", "crop_wheat_Growth", "building_farm", "farm_1", "crop_wheat_Harvest")]
    [InlineData("building_farm", "farm_1", "Field_Empty", "building_farm", "town_farm_1", "Field_Town_Empty")] // a town plot carries its flag
    [InlineData("building_farm", "farm_1", "crop_corn_Harvest", "building_farm", "town_farm_1", "crop_corn_Harvest")]
    [InlineData("building_ship", "ship_1", "float", "building_ship", "ship_1", "float_Harvest")] // a ship at work (fishing or its catch in) shows a fish on board
    public void Each_stage_of_a_plot_and_a_ready_ship_has_a_picture_of_its_own(string package, string sprite, string frame, string otherPackage, string otherSprite, string otherFrame)
    {
        var one = FramePixels(package, sprite, frame);
        var other = FramePixels(otherPackage, otherSprite, otherFrame);
        var differing = 0;
        // One index runs over both arrays, so the two frames must have the same size.
        for (var i = 0; i < one.Length; i += 4)
        {
            // The four channel differences are summed, and small shifts don't count: 6 in each
            // channel gives 24 and is ignored, 7 in each gives 28 and counts.
            if (Math.Abs(one[i] - other[i]) + Math.Abs(one[i + 1] - other[i + 1]) + Math.Abs(one[i + 2] - other[i + 2]) + Math.Abs(one[i + 3] - other[i + 3]) > 24) differing++;
        }
        // Not a speck: a visible part of the frame differs.
        Assert.True(differing > one.Length / 4 / 50, $"'{sprite}/{frame}' and '{otherSprite}/{otherFrame}' differ in only {differing} pixels.");
    }

    [Fact]
    public void A_plot_has_a_grown_and_a_ripe_frame_for_every_seed_of_the_seed_table()
    {
        using var seeds = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "tables", "SeedShop.json")));
        // Only the farm_1 sheet is examined here; the crop frames of the other farm sheets are
        // pinned by the theory that lists frame names.
        var frames = Package("building_farm").LoadSprites("farm_1").Select(f => f.Name).ToHashSet();
        foreach (var seed in seeds.RootElement.EnumerateArray())
        {
            // The table gives the stem and the stage is appended: a stem of crop_rice needs
            // crop_rice_Growth and crop_rice_Harvest. A new seed row therefore needs both frames.
            var stem = seed.GetProperty("ImageFileName").GetString();
            Assert.Contains(stem + "_Growth", frames);
            Assert.Contains(stem + "_Harvest", frames);
        }
    }

    [Fact]
    public void Every_product_of_the_sample_tables_has_a_picture_where_the_screens_look_for_it()
    {
        var products = new List<(int No, int Level)>();
        void Read(string table, string column)
        {
            using var rows = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "tables", table + ".json")));
            foreach (var row in rows.RootElement.EnumerateArray())
            {
                var no = row.GetProperty(column).GetInt32();
                // A row with a detail list gives one product per upgrade level, since the sprite
                // name depends on the level. A row without one counts as level 1.
                if (row.TryGetProperty("DetailDataList", out var levels)) products.AddRange(levels.EnumerateArray().Select(l => (no, l.GetProperty("UpgradeLv").GetInt32())));
                else products.Add((no, 1));
            }
        }
        Read("AnimalShop", "AnimalNo");
        Read("BuildingShop", "BuildingNo");
        Read("SeedShop", "SeedNo");
        Read("FishShop", "FishNo");
        Read("CashShop", "ProductNo");
        // Guards against tables that yield next to nothing, with which the loop below would prove
        // little.
        Assert.True(products.Count > 20);
        foreach (var (no, level) in products)
        {
            // Package and sprite names come from UIBase, so a change to its naming rules must be
            // matched by the art build.
            var package = UIBase.GetMainImageName(no);
            var sprite = UIBase.GetSpriteName(no, level);
            // A product picture must be a single texture, unlike the unit sprites, which are
            // sheets.
            Assert.True(Package(package).KindOf(sprite) == AssetKind.Texture, $"No picture '{sprite}' in '{package}' for product {no}.");
        }
    }

    [Fact]
    public void The_icon_atlas_of_the_common_package_holds_every_goods_icon_the_screens_ask_for()
    {
        var art = SampleArt.Load(Content)!;
        var folder = Path.Combine(_folder, "defaults");
        // The common package is written here, into the test's own folder, and the sample art adds
        // its atlases through the callback.
        DefaultPackageWriter.Write(folder, [UIBase.GoodsIconPackage], [], art.AddAtlases);
        var package = AssetPackage.Open(Path.Combine(folder, UIBase.GoodsIconPackage))!;
        foreach (var kind in Enum.GetValues<eGoodsType>())
        {
            foreach (var icon in Enum.GetValues<eIconType>())
            {
                // A null name means that this pair of goods and icon type has no icon, so there is
                // nothing to look for.
                if (UIBase.GetGoodsIconName(kind, icon) is not { } name) continue;
                var frame = package.LoadSubAsset(UIBase.GoodsIconAtlas, name);
                Assert.True(frame is not null, $"The icon atlas has no '{name}'.");
                // The expected rectangle borrows the frame's own position, so only its width and
                // height are really checked.
                Assert.Equal(new Rect(frame.Region.X, frame.Region.Y, SampleArt.IconSize, SampleArt.IconSize), frame.Region);
            }
        }
    }

    [Fact]
    public void Without_an_art_folder_nothing_but_tables_and_texts_is_built()
    {
        var content = Path.Combine(_folder, "content");
        foreach (var sub in new[] { "tables", "text" })
        {
            Directory.CreateDirectory(Path.Combine(content, sub));
            // Only the tables and texts are copied, so the builder meets a content folder without
            // art.
            foreach (var file in Directory.GetFiles(Path.Combine(Content, sub))) File.Copy(file, Path.Combine(content, sub, Path.GetFileName(file)));
        }
        var built = ContentBuilder.Build(content, Path.Combine(_folder, "bare"), Path.Combine(_folder, "bare-resources"));
        Assert.Empty(built.ArtPackages);
        // The file names are sorted because the file system promises no order; any further file in
        // the data folder fails the comparison.
        Assert.Equal(["dbdata", "text"], Directory.GetFiles(Path.Combine(_folder, "bare")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_picture_reads_back_as_written_and_the_sample_pictures_read()
    {
        // Unequal sides and two opposite corners reveal swapped axes, and the pixel with alpha 40
        // shows that the colour of a partly transparent pixel is kept exactly.
        var image = new RgbaImage(3, 2);
        image[0, 0] = (255, 0, 0, 255);
        image[2, 1] = (10, 20, 30, 40);
        var back = RgbaImage.FromPng(image.ToPng());
        Assert.Equal(image.Pixels, back.Pixels);
        foreach (var file in Directory.GetFiles(Path.Combine(Content, SampleArt.ArtFolder), "*.png"))
        {
            var picture = RgbaImage.FromPng(File.ReadAllBytes(file));
            Assert.Equal((128, 128), (picture.Width, picture.Height));
            // Emoji stand on a transparent ground.
            Assert.Equal(0, picture[0, 0].A);
        }
        // Three bytes are shorter than the PNG signature, and the reader must refuse them with
        // this exception type and no other.
        Assert.Throws<InvalidDataException>(() => RgbaImage.FromPng([1, 2, 3]));
    }

    [Theory]
    [InlineData("grass")]
    [InlineData("snow")]
    [InlineData("soil")]
    [InlineData("sand")]
    [InlineData("water")]
    [InlineData("path")]
    [InlineData("locked")]
    public void A_ground_tile_is_textured_the_same_every_time_and_joins_its_neighbours_without_a_seam(string pattern)
    {
        var tile = GroundTiles.Generate("tile", pattern, (110, 175, 80));
        // A second tile from the same arguments must match byte for byte, so the generator may not
        // depend on unseeded randomness or on earlier calls.
        Assert.Equal(tile.Pixels, GroundTiles.Generate("tile", pattern, (110, 175, 80)).Pixels);
        // Each chunk of four bytes is one pixel; alpha is dropped so that only distinct colours
        // count.
        Assert.True(tile.Pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 20, "A flat colour is no texture.");
        // No step across the wrap (last column to the first, last row to the first) is larger than the largest step inside.
        double Step(int x0, int y0, int x1, int y1)
        {
            var a = tile[x0, y0];
            var b = tile[x1, y1];
            return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        var n = GroundTiles.Size;
        // A row of n pixels has n - 1 neighbouring pairs, hence the shorter inner range; the pair
        // across the edge is measured separately below.
        var insideX = Enumerable.Range(0, n).SelectMany(y => Enumerable.Range(0, n - 1).Select(x => Step(x, y, x + 1, y))).Max();
        var insideY = Enumerable.Range(0, n).SelectMany(x => Enumerable.Range(0, n - 1).Select(y => Step(x, y, x, y + 1))).Max();
        var acrossX = Enumerable.Range(0, n).Select(y => Step(n - 1, y, 0, y)).Max();
        var acrossY = Enumerable.Range(0, n).Select(x => Step(x, n - 1, x, 0)).Max();
        // The tile's own roughness sets the limit: if the largest inner step is 12, a step of 12
        // across the edge passes and 13 fails.
        Assert.InRange(acrossX, 0, insideX);
        Assert.InRange(acrossY, 0, insideY);
    }
}
