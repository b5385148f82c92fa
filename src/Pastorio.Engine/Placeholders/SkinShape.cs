namespace Pastorio.Engine.Placeholders;

/// <summary>The shape a placeholder skin draws for a sprite without art, chosen by the words of its name.</summary>
public enum SkinShape
{
    /// <summary>A soft rounded tile in a hue from the name: names that say nothing the skin knows.</summary>
    Tile,

    /// <summary>Popups, panels, boards, boxes and frames: a rounded panel with a darker border.</summary>
    Panel,

    /// <summary>A rounded button with a border and a lower shade, in the colour word of its name.</summary>
    Button,

    /// <summary>An input field: a deep inset field with a thin light border.</summary>
    Field,

    /// <summary>A bar or gauge without a fill or back word: a dark track with a coloured fill.</summary>
    Bar,

    /// <summary>The back of a bar or gauge: the dark track alone.</summary>
    Track,

    /// <summary>The fill of a bar or gauge: a coloured rounded fill.</summary>
    Fill,

    /// <summary>A full-screen background: a soft vertical gradient whose hue comes from the name.</summary>
    Gradient,

    /// <summary>A tab: a small rounded shape, brighter when on.</summary>
    Tab,

    /// <summary>A badge: a small red rounded shape with a light rim.</summary>
    Badge,

    /// <summary>A mark, dot, check or ring: a small round shape.</summary>
    Mark,

    /// <summary>Balloons, talk bubbles and state marks over units: a white rounded bubble for dark labels.</summary>
    Bubble,

    /// <summary>An icon: a glyph of what the name means, or a small rounded tile when it means nothing the skin knows.</summary>
    Icon,

    /// <summary>Dims and masks: plain white, for the widget's colour to tint.</summary>
    Flat,

    /// <summary>
    /// The boxes of list rows (the quest boxes): a light cream card with a soft border, on
    /// which the screens' dark label colours read and a tint set by the screen shows its own hue.
    /// </summary>
    Card,
}
