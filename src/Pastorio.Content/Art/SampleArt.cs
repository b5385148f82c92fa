using System.Globalization;
using System.Text.Json;
using Pastorio.Content.Packages;

namespace Pastorio.Content.Art;

/// <summary>
/// The sample pictures of <c>content/art</c> packed the way the game reads art: <c>sprites.json</c> says
/// which picture stands for which unit sprite, which product picture (a texture of a package), which
/// icon of an atlas and which ground tile; the design
/// tables say which packages and sprite names the game asks for. Every unit sprite that a table row of
/// "BuildingShop" or "AnimalMotionData" names and <c>sprites.json</c> pictures becomes a sprite sheet
/// named as the sprite in the row's package, its frames named as the graphic's animations (a single
/// picture is one frame named as the sprite), sized to the row's footprint or body. A row whose sprite
/// has no picture gets nothing, and the game draws its placeholder.
/// </summary>
public sealed class SampleArt
{
    public const string ArtFolder = "art";
    public const string IndexFile = "sprites.json";

    /// <summary>Pixels of a unit frame, square.</summary>
    public const int FrameSize = 128;

    /// <summary>Frames in a row of a unit's sheet.</summary>
    public const int SheetColumns = 4;

    /// <summary>Pixels of an atlas icon, square.</summary>
    public const int IconSize = 64;

    private const string GroundLayer = "ground:";

    private readonly string _folder;
    private readonly Dictionary<string, RgbaImage> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> _units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, (string Pattern, string Color)>> _ground = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> _products = new(StringComparer.Ordinal);
    private readonly List<UnitSprite> _sprites = new();

    private SampleArt(string folder) => _folder = folder;

    /// <summary>Whom a table row asks for: its package, sprite, and the footprint (buildings) or body size class (animals).</summary>
    public readonly record struct UnitSprite(string Package, string Sprite, bool IsBuilding, int Size);

    /// <summary>Every unit sprite the tables name, pictured or not, in table order.</summary>
    public IReadOnlyList<UnitSprite> TableSprites => _sprites;

    /// <summary>The table sprites that have a picture.</summary>
    public IEnumerable<UnitSprite> PicturedSprites => _sprites.Where(s => _units.ContainsKey(Key(s.Package, s.Sprite)));

    /// <summary>The packages <see cref="WritePackages"/> writes: those of the pictured table sprites, then the ground and product picture packages.</summary>
    public IReadOnlyList<string> PackageNames =>
        [.. PicturedSprites.Select(s => s.Package).Concat(_ground.Keys).Concat(_products.Keys).Distinct(StringComparer.Ordinal)];

    /// <summary>The packages that hold an icon atlas (added to them by <see cref="AddAtlases"/>).</summary>
    public IReadOnlyCollection<string> AtlasPackages => _atlases.Keys;

    /// <summary>The art of a content folder; none when it has no <c>art/sprites.json</c>.</summary>
    public static SampleArt? Load(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var folder = Path.Combine(contentRoot, ArtFolder);
        var index = Path.Combine(folder, IndexFile);
        if (!File.Exists(index)) return null;
        var art = new SampleArt(folder);
        using (var document = JsonDocument.Parse(File.ReadAllText(index)))
        {
            art.ReadIndex(document.RootElement);
        }
        art.ReadTables(Path.Combine(contentRoot, "tables"));
        return art;
    }

    /// <summary>Writes every package of <see cref="PackageNames"/> into <paramref name="folder"/>; answers their names.</summary>
    public IReadOnlyList<string> WritePackages(string folder)
    {
        var writers = new Dictionary<string, AssetPackageWriter>(StringComparer.Ordinal);
        var order = new List<string>();
        AssetPackageWriter WriterOf(string name)
        {
            if (!writers.TryGetValue(name, out var w))
            {
                writers[name] = w = new AssetPackageWriter(name);
                order.Add(name);
            }
            return w;
        }

        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in PicturedSprites)
        {
            if (!done.Add(Key(sprite.Package, sprite.Sprite))) continue;
            AddUnitSheet(WriterOf(sprite.Package), sprite);
        }
        foreach (var (package, tiles) in _ground)
        {
            var writer = WriterOf(package);
            foreach (var (name, (pattern, color)) in tiles) writer.AddTexture(name, GroundTiles.Generate(name, pattern, ParseColor(color)).ToPng());
        }
        foreach (var (package, pictures) in _products)
        {
            var writer = WriterOf(package);
            foreach (var (name, picture) in pictures) writer.AddTexture(name, ProductPicture(picture).ToPng());
        }
        Directory.CreateDirectory(folder);
        foreach (var name in order) writers[name].Save(Path.Combine(folder, name));
        return order;
    }

    /// <summary>Adds the icon atlases that <c>sprites.json</c> gives the writer's package (none for other packages).</summary>
    public void AddAtlases(AssetPackageWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (!_atlases.TryGetValue(writer.Name, out var atlases)) return;
        foreach (var (atlas, icons) in atlases)
        {
            const int Columns = 8;
            var names = icons.Keys.ToList();
            var rows = (names.Count + Columns - 1) / Columns;
            var sheet = new RgbaImage(Math.Min(Columns, names.Count) * IconSize, rows * IconSize);
            var frames = new List<SpriteFrame>(names.Count);
            for (var i = 0; i < names.Count; i++)
            {
                int x = i % Columns * IconSize, y = i / Columns * IconSize;
                // "PICTURE@SCALE" makes a smaller frame, for an icon shown at its own pixel size.
                var (picture, scale, _) = ParseLayer(icons[names[i]]);
                var size = Math.Max(1, (int)MathF.Round(IconSize * scale));
                sheet.Draw(Picture(picture), x, y, size, size);
                frames.Add(new SpriteFrame(names[i], x, y, size, size));
            }
            writer.AddSpriteSheet(atlas, sheet.ToPng(), frames);
        }
    }

    /// <summary>The frames (name → picture layers) of a pictured sprite, as <c>sprites.json</c> gives them.</summary>
    public IReadOnlyList<(string Frame, IReadOnlyList<string> Layers)> FramesOf(string package, string sprite)
    {
        var entry = _units[Key(package, sprite)];
        for (var hops = 0; entry.ValueKind == JsonValueKind.String && _units.TryGetValue(entry.GetString()!, out var target); hops++)
        {
            if (hops > 8) throw new InvalidDataException($"'{Key(package, sprite)}' in {IndexFile} refers round in a circle.");
            entry = target;
        }
        if (entry.ValueKind == JsonValueKind.String) return [(sprite, [entry.GetString()!])];
        if (entry.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"'{Key(package, sprite)}' in {IndexFile} is neither a picture nor a list of frames.");
        var frames = new List<(string, IReadOnlyList<string>)>();
        foreach (var frame in entry.EnumerateObject())
        {
            frames.Add((frame.Name, frame.Value.EnumerateArray().Select(layer => layer.GetString() ?? string.Empty).ToList()));
        }
        return frames;
    }

    private void AddUnitSheet(AssetPackageWriter writer, UnitSprite sprite)
    {
        var frames = FramesOf(sprite.Package, sprite.Sprite);
        // Rows of a few frames, so that a sheet stays small enough to share a texture page with others.
        var columns = Math.Min(SheetColumns, frames.Count);
        var sheet = new RgbaImage(FrameSize * columns, FrameSize * ((frames.Count + columns - 1) / columns));
        var placed = new List<SpriteFrame>(frames.Count);
        var (sx, sy) = sprite.IsBuilding ? (Math.Max(1, sprite.Size / 10), Math.Max(1, sprite.Size % 10)) : (1, 1);
        var onGround = frames.Any(f => f.Layers.Count > 0 && f.Layers[0].StartsWith(GroundLayer, StringComparison.Ordinal));
        for (var i = 0; i < frames.Count; i++)
        {
            var frame = Compose(frames[i].Layers, sx, sy);
            sheet.Draw(frame, i % columns * FrameSize, i / columns * FrameSize, FrameSize, FrameSize);
        }

        // World units across the picture: a building's footprint is (sx + sy) units wide, an animal's body grows with its size class.
        float across, pivotY;
        if (!sprite.IsBuilding)
        {
            across = 1f + 0.6f * Math.Max(1, sprite.Size);
            pivotY = 0.08f;
        }
        else if (onGround)
        {
            across = sx + sy;
            pivotY = 0.25f;
        }
        else
        {
            across = (sx + sy) * 0.95f;
            pivotY = 0.18f;
        }
        for (var i = 0; i < frames.Count; i++) placed.Add(new SpriteFrame(frames[i].Frame, i % columns * FrameSize, i / columns * FrameSize, FrameSize, FrameSize, 0.5f, pivotY));
        writer.AddSpriteSheet(sprite.Sprite, sheet.ToPng(), placed, FrameSize / across);
    }

    /// <summary>
    /// One frame from its layers, bottom first: "ground:TILE" lays a ground tile as the footprint's diamond
    /// over the lower half; "PICTURE", "PICTURE@SCALE" stands a picture (scaled) on the footprint's middle,
    /// or, with a trailing "*", one on the middle of every tile of the footprint.
    /// </summary>
    private RgbaImage Compose(IReadOnlyList<string> layers, int sx, int sy)
    {
        var frame = new RgbaImage(FrameSize, FrameSize);
        var ground = layers.Count > 0 && layers[0].StartsWith(GroundLayer, StringComparison.Ordinal);
        foreach (var layer in layers)
        {
            if (layer.StartsWith(GroundLayer, StringComparison.Ordinal))
            {
                var diamond = GroundTiles.Diamond(GroundTile(layer[GroundLayer.Length..]), FrameSize, Math.Max(sx, sy));
                frame.Draw(diamond, 0, FrameSize / 2, diamond.Width, diamond.Height);
                continue;
            }
            var (name, scale, everyTile) = ParseLayer(layer);
            var picture = Picture(name);
            var size = Math.Max(1, (int)MathF.Round(FrameSize * scale));
            if (!ground)
            {
                frame.Draw(picture, (FrameSize - size) / 2, FrameSize - size, size, size);
                continue;
            }
            // The diamond's top vertex is at (64, 64), its right one at (128, 96), its left one at (0, 96).
            var spots = new List<(float X, float Y)>();
            if (!everyTile) spots.Add((FrameSize / 2f, FrameSize * 0.75f));
            else
            {
                for (var i = 0; i < sx; i++)
                {
                    for (var j = 0; j < sy; j++)
                    {
                        float u = (i + 0.5f) / sx, v = (j + 0.5f) / sy;
                        spots.Add((FrameSize / 2f + (u - v) * FrameSize / 2f, FrameSize / 2f + (u + v) * FrameSize / 4f));
                    }
                }
            }
            // Back to front, so nearer plants cover farther ones; a picture's own margin sits below its feet.
            foreach (var (x, y) in spots.OrderBy(s => s.Y).ThenBy(s => s.X))
            {
                frame.Draw(picture, (int)MathF.Round(x - size / 2f), (int)MathF.Round(y - size * 0.92f), size, size);
            }
        }
        return frame;
    }

    private static (string Name, float Scale, bool EveryTile) ParseLayer(string layer)
    {
        var everyTile = layer.EndsWith('*');
        var text = everyTile ? layer[..^1] : layer;
        var at = text.IndexOf('@', StringComparison.Ordinal);
        if (at < 0) return (text, 1f, everyTile);
        if (!float.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || scale <= 0f || scale > 1f)
        {
            throw new InvalidDataException($"The layer '{layer}' in {IndexFile} has no scale between 0 and 1.");
        }
        return (text[..at], scale, everyTile);
    }

    private RgbaImage Picture(string name)
    {
        if (_pictures.TryGetValue(name, out var picture)) return picture;
        var path = Path.Combine(_folder, name + ".png");
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.Contains("..", StringComparison.Ordinal) || !File.Exists(path))
        {
            throw new InvalidDataException($"{IndexFile} names a picture '{name}' that {ArtFolder}/ does not hold.");
        }
        picture = RgbaImage.FromPng(File.ReadAllBytes(path));
        _pictures[name] = picture;
        return picture;
    }

    /// <summary>A product picture: "ground:TILE" is a ground tile's diamond (an empty plot), anything else a picture of the folder.</summary>
    private RgbaImage ProductPicture(string picture) =>
        picture.StartsWith(GroundLayer, StringComparison.Ordinal) ? GroundTiles.Diamond(GroundTile(picture[GroundLayer.Length..]), FrameSize, 1) : Picture(picture);

    private RgbaImage GroundTile(string name)
    {
        foreach (var tiles in _ground.Values)
        {
            if (tiles.TryGetValue(name, out var tile)) return GroundTiles.Generate(name, tile.Pattern, ParseColor(tile.Color));
        }
        throw new InvalidDataException($"A layer in {IndexFile} lays the ground tile '{name}', which its ground list lacks.");
    }

    private void ReadIndex(JsonElement root)
    {
        if (root.TryGetProperty("units", out var units))
        {
            foreach (var unit in units.EnumerateObject()) _units[unit.Name] = unit.Value.Clone();
        }
        if (root.TryGetProperty("ground", out var ground))
        {
            foreach (var package in ground.EnumerateObject())
            {
                var tiles = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
                foreach (var tile in package.Value.EnumerateObject()) tiles[tile.Name] = (tile.Value[0].GetString()!, tile.Value[1].GetString()!);
                _ground[package.Name] = tiles;
            }
        }
        if (root.TryGetProperty("products", out var products))
        {
            foreach (var product in products.EnumerateObject())
            {
                var (package, texture) = SplitKey(product.Name, "product picture");
                if (!_products.TryGetValue(package, out var byName)) _products[package] = byName = new Dictionary<string, string>(StringComparer.Ordinal);
                byName[texture] = product.Value.GetString()!;
            }
        }
        if (root.TryGetProperty("atlases", out var atlases))
        {
            foreach (var atlas in atlases.EnumerateObject())
            {
                var (package, name) = SplitKey(atlas.Name, "atlas");
                if (!_atlases.TryGetValue(package, out var byName)) _atlases[package] = byName = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
                byName[name] = atlas.Value.EnumerateObject().ToDictionary(icon => icon.Name, icon => icon.Value.GetString()!, StringComparer.Ordinal);
            }
        }
    }

    /// <summary>The unit sprites of the building level rows and of the animal motion rows.</summary>
    private void ReadTables(string tables)
    {
        var buildings = Path.Combine(tables, "BuildingShop.json");
        if (File.Exists(buildings))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(buildings));
            foreach (var row in document.RootElement.EnumerateArray())
            {
                if (!row.TryGetProperty("DetailDataList", out var details)) continue;
                foreach (var detail in details.EnumerateArray()) AddSprite(detail, isBuilding: true);
            }
        }
        var animals = Path.Combine(tables, "AnimalMotionData.json");
        if (File.Exists(animals))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(animals));
            foreach (var row in document.RootElement.EnumerateArray()) AddSprite(row, isBuilding: false);
        }
    }

    private void AddSprite(JsonElement row, bool isBuilding)
    {
        var package = row.TryGetProperty("BundleName", out var b) ? b.GetString() : null;
        var sprite = row.TryGetProperty("AssetName", out var a) ? a.GetString() : null;
        if (string.IsNullOrEmpty(package) || string.IsNullOrEmpty(sprite)) return;
        var size = row.TryGetProperty("Size", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetInt32() : 1;
        var entry = new UnitSprite(package, sprite, isBuilding, size);
        if (!_sprites.Contains(entry)) _sprites.Add(entry);
    }

    private static string Key(string package, string sprite) => package + "/" + sprite;

    private static (string Package, string Name) SplitKey(string key, string what)
    {
        var slash = key.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0 || slash == key.Length - 1) throw new InvalidDataException($"The {what} '{key}' in {IndexFile} is not written 'package/name'.");
        return (key[..slash], key[(slash + 1)..]);
    }

    private static (byte R, byte G, byte B) ParseColor(string text)
    {
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            throw new InvalidDataException($"'{text}' in {IndexFile} is not a colour written #rrggbb.");
        }
        return ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
