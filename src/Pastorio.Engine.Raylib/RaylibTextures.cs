using System.Numerics;
using Raylib_cs;
using Color = Pastorio.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;
using Texture2D = Pastorio.Engine.Rendering.Texture2D;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Uploads engine textures on first use and keeps the GPU copy in the texture's backend slot:
/// encoded images are decoded, raw pixels copied, skinned placeholders painted by their skin, and
/// other placeholders painted (fill, rim and the label centred). An image that cannot be decoded is
/// drawn as a placeholder of its name, with one log line. Every image that fits (placeholders and the
/// packages' pictures) is packed into shared pages, so that they batch.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly List<Raylib_cs.Texture2D> _loaded = new();
    private readonly RaylibText _text;
    private readonly PlaceholderPages _pages = new();

    public RaylibTextures(RaylibText text)
    {
        _text = text;
        text.Pages = _pages;
    }

    /// <summary>
    /// The GPU texture of <paramref name="texture"/> and where in it the texture's pixels lie (0–1;
    /// a placeholder sits in a shared page).
    /// </summary>
    public (Raylib_cs.Texture2D Texture, float U0, float V0, float U1, float V1, QuadOpacity? Opacity) Get(Texture2D texture)
    {
        if (texture.BackendData is Slot slot && slot.Owner == this) return (slot.Texture, slot.U0, slot.V0, slot.U1, slot.V1, slot.Opacity);
        if (texture.Skin is { } skin)
        {
            slot = UploadSkin(texture, skin);
        }
        else if (texture.IsPlaceholder && PlaceholderPages.Fits(texture.Width, texture.Height))
        {
            var image = Paint(texture.Width, texture.Height, texture.PlaceholderColor, texture.PlaceholderLabel);
            slot = Pack(image);
            RL.UnloadImage(image);
        }
        else if (PlaceholderPages.Fits(texture.Width, texture.Height) && Decode(texture) is { } picture)
        {
            slot = Pack(picture);
            RL.UnloadImage(picture);
        }
        else
        {
            var (gpu, opacity) = Upload(texture);
            _loaded.Add(gpu);
            slot = Slot.Of(this, gpu, 0f, 0f, 1f, 1f, opacity);
        }
        texture.BackendData = slot;
        return (slot.Texture, slot.U0, slot.V0, slot.U1, slot.V1, slot.Opacity);
    }

    /// <summary>Whether <paramref name="texture"/> is a shared page, where fills find white (<see cref="PlaceholderPages.White"/>).</summary>
    public bool IsPage(uint texture) => _pages.IsPage(texture);

    /// <summary>The first shared page, or 0 before anything was packed.</summary>
    public uint FirstPage => _pages.First;

    public void Dispose()
    {
        foreach (var t in _loaded) RL.UnloadTexture(t);
        _loaded.Clear();
        _pages.Dispose();
    }

    /// <summary>Paints a skin at the texture's size, into a shared page when it fits.</summary>
    private Slot UploadSkin(Texture2D texture, PlaceholderSkin skin)
    {
        var pixels = skin.Paint(texture.Width, texture.Height);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (PlaceholderPages.Fits(texture.Width, texture.Height)) return Pack(image);
            var gpu = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
            _loaded.Add(gpu);
            return Slot.Of(this, gpu, 0f, 0f, 1f, 1f, OpacityMap.Of(image));
        }
    }

    /// <summary>The picture of an encoded image as 8-bit RGBA whose size is the texture's; none when it cannot be read so.</summary>
    private static Image? Decode(Texture2D texture)
    {
        if (texture.EncodedImage is not { } bytes) return null;
        var image = RL.LoadImageFromMemory(".png", bytes);
        if (!RL.IsImageValid(image)) return null;
        if (image.Width != texture.Width || image.Height != texture.Height)
        {
            RL.UnloadImage(image);
            return null;
        }
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private Slot Pack(Image image)
    {
        var (page, place) = _pages.Add(image);
        const float size = PlaceholderPages.PageSize;
        return Slot.Of(this, page, place.X / size, place.Y / size, (place.X + place.Width) / size, (place.Y + place.Height) / size, OpacityMap.Of(image));
    }

    /// <summary>A texture of its own for an image too large for the pages, with where it is opaque.</summary>
    private (Raylib_cs.Texture2D, OpacityMap?) Upload(Texture2D texture)
    {
        if (texture.EncodedImage is { } bytes)
        {
            var image = RL.LoadImageFromMemory(".png", bytes);
            if (RL.IsImageValid(image))
            {
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                return FromImage(image);
            }
            Log.Warning($"Texture '{texture.Name}' could not be decoded; drawing a placeholder.");
            return FromImage(Paint(texture.Width, texture.Height, new Color(1f, 0f, 1f), texture.Name));
        }
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var gpu = RL.LoadTextureFromImage(image);
                RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
                return (gpu, OpacityMap.Of(image));
            }
        }
        return FromImage(Paint(texture.Width, texture.Height, texture.PlaceholderColor, texture.PlaceholderLabel));
    }

    private Image Paint(int width, int height, Color fill, string label)
    {
        var image = RL.GenImageColor(width, height, RaylibRenderBackend.ToRaylib(fill));
        var rim = RaylibRenderBackend.ToRaylib(new Color(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f, fill.A));
        var thickness = Math.Max(1, Math.Min(width, height) / 24);
        RL.ImageDrawRectangleLines(ref image, new Rectangle(0, 0, width, height), thickness, rim);
        if (label.Length > 0)
        {
            var size = (int)Math.Clamp(Math.Min(height * 0.28f, width * 1.7f / label.Length), 8f, 96f);
            var cps = _text.Codepoints(label);
            var font = TextFont(size, cps);
            var measured = RL.MeasureTextEx(font, label, size, 0f);
            var light = 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B > 0.55f;
            var ink = light ? new Raylib_cs.Color(20, 20, 20, 255) : new Raylib_cs.Color(250, 250, 250, 255);
            var at = new Vector2(MathF.Max(thickness, (width - measured.X) / 2f), (height - measured.Y) / 2f);
            RL.ImageDrawTextEx(ref image, font, label, at, size, 0f, ink);
        }
        return image;
    }

    private Raylib_cs.Font TextFont(int size, int[] cps) => _text.FontForImage(size, cps);

    private static (Raylib_cs.Texture2D, OpacityMap?) FromImage(Image image)
    {
        var gpu = RL.LoadTextureFromImage(image);
        var opacity = OpacityMap.Of(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return (gpu, opacity);
    }

    /// <summary>Where a texture lies on the GPU (0–1 of the GPU texture), and where its own pixels are opaque.</summary>
    private sealed record Slot(RaylibTextures Owner, Raylib_cs.Texture2D Texture, float U0, float V0, float U1, float V1, QuadOpacity? Opacity)
    {
        /// <summary>A slot whose opacity, when known, is read at the slot's place in its GPU texture.</summary>
        public static Slot Of(RaylibTextures owner, Raylib_cs.Texture2D texture, float u0, float v0, float u1, float v1, OpacityMap? opacity) =>
            new(owner, texture, u0, v0, u1, v1, opacity is null ? null : new QuadOpacity(opacity, texture.Width, texture.Height, u0 * texture.Width, v0 * texture.Height));
    }
}
