using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The placeholder look of HUD icons: without the original art, an icon sprite carries a child label
/// "Glyph" with a short mark of what the icon means (a fork for hunger, "!" for a quest, a coin, a
/// heart …), so that the player can read the balloons.
/// </summary>
public static class HudGlyphs
{
    public const string GlyphName = "Glyph";

    /// <summary>The short mark of an icon sprite name.</summary>
    public static string For(string spriteName) => spriteName switch
    {
        "balloon_hungry" or "balloon_hungry_valley" => "Food",
        "balloon_product" => string.Empty,
        "balloon_quest_target" or "balloon_quest_target_full" => "!",
        "balloon_produce_coin" or "balloon_produce_gold" => "$",
        "balloon_produce_cash" => "Cash",
        "balloon_produce_love" or "balloon_help" or "balloon_help_full" or "state_heart_red" => "\u2665",
        "balloon_produce_love_off" or "state_heart_gray" => "\u2661",
        "balloon_produce_exp" => "\u2605",
        "balloon_produce_egg" => "Egg",
        "balloon_produce_crown" => "Crown",
        "balloon_produce_random" => "Gift",
        "balloon_storage" => "Box",
        "balloon_empty_farm" => "Seed",
        "balloon_empty_ship" => "Ship",
        "balloon_ready" => "OK",
        "balloon_random_event" or "balloon_random_event_02" => "?",
        "balloon_wall" => "Wall",
        "state_adventure" => "Trip",
        "balloon_produce_adventure" => "Trip!",
        "balloon_assetRefill" => "+$",
        "balloon_produce_townScore" => "Town",
        "frame_friend" => string.Empty,
        _ => string.Empty,
    };

    /// <summary>Writes the mark into the icon's "Glyph" label, when it has one.</summary>
    public static void Apply(UISprite? icon, string spriteName)
    {
        if (icon is null) return;
        var glyph = icon.GameObject.FindAny(GlyphName)?.GetComponent<Label>();
        if (glyph is not null) glyph.Text = For(spriteName);
    }
}
