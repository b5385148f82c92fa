using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>The stand-ins' windows as a player reads them on placeholder art.</summary>
[Collection(EngineCollection.Name)]
public sealed class OverlaySkinTests
{
    [Theory]
    [InlineData("Terms")]
    [InlineData("SignIn")]
    [InlineData("Notice")]
    [InlineData("Offerwall")]
    public void Every_text_of_a_window_keeps_its_contrast_over_the_skin_under_it_and_no_art_name_is_written(string kind)
    {
        using var game = new ScreensGame();
        var views = new OverlayViews();
        switch (kind)
        {
            case "Terms": views.ShowTerms(_ => { }); break;
            case "SignIn": views.ShowSignIn("farmer", _ => { }); break;
            case "Notice": views.ShowNotice(0, () => { }); break;
            default: views.ShowOfferwall(() => { }); break;
        }
        // The display list is filled by running frames, so it can be read only after this.
        game.Host.Run(2);

        var items = Graphics.DisplayList!.Items;
        var spriteNames = items.Where(i => i.Kind == DrawKind.Sprite).Select(i => i.Name).ToHashSet();
        var texts = items.Where(i => i.Kind == DrawKind.Text && i.Name.Trim().Length > 0).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            Assert.DoesNotContain(text.Name, spriteNames);
            // The topmost opaque placeholder drawn before the text, under its middle.
            var under = items.Take(text.Index).LastOrDefault(i =>
                i.Kind == DrawKind.Sprite && i.Sprite?.Texture.Skin is not null && i.Color.A >= 0.99f && i.Bounds.Contains(text.Bounds.Center));
            Assert.True(under.Sprite is not null, $"'{text.Name}' has no placeholder under it");
            // The sprite's tint multiplies the skin's face colour, so the product is what the
            // player sees behind the text.
            var face = under.Sprite!.Texture.Skin!.Face * under.Color;
            var ratio = SkinPalette.Contrast(text.Color, face);
            // 4.5 to 1 is the least contrast that WCAG level AA asks of normal-size text.
            Assert.True(ratio >= 4.5f, $"'{text.Name}' in {text.Color} on {under.Name} ({face}): {ratio:F2}:1");
        }
    }
}
