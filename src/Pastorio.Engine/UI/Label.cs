using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Text in a rectangle. The text is parsed once into visible text and colour/style runs
/// (<see cref="Markup"/>; <see cref="NoMarkup"/> shows it literally) and laid out once per change
/// of text, size or font: wrapped at the width, aligned, and fitted by <see cref="Overflow"/>.
/// A label may carry a <see cref="TextAddress"/>; <see cref="ApplyTextAddress"/> fills the text
/// through <see cref="TextResolver"/>, and <see cref="FontResolver"/> picks the font for each text
/// (the game's text and font services set both).
/// </summary>
public partial class Label : Widget
{
    private string _text = string.Empty;
    private bool _hasText;
    private Font? _font;
    private float _fontSize = 24f;
    private TextAlignment _alignment = TextAlignment.Center;
    private VerticalAlignment _verticalAlignment = VerticalAlignment.Middle;
    private LabelOverflow _overflow = LabelOverflow.ShrinkContent;
    private int _maxLines;
    private float _spacingX;
    private float _spacingY;
    private bool _noMarkup;
    private bool _useDefaultFont;

    /// <summary>Fills a label's text from its address (none: the text stays).</summary>
    public static Func<TextAddress, string?>? TextResolver { get; set; }

    /// <summary>Chooses the font for a text (the text, the default-font flag); none keeps <see cref="Font"/>.</summary>
    public static Func<string, bool, Font?>? FontResolver { get; set; }

    /// <summary>The text as given, codes included.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text) return;
            _text = value;
            _hasText = value.Length > 0;
            _parsed = false;
            ResizeNow();
        }
    }

    /// <summary>Shows the text literally, codes included (other players' free text).</summary>
    public bool NoMarkup
    {
        get => _noMarkup;
        set
        {
            if (_noMarkup == value) return;
            _noMarkup = value;
            _parsed = false;
        }
    }

    /// <summary>The font set on the label (none: the backend's default).</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            _font = value;
            _laidOut = false;
        }
    }

    /// <summary>The line height in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, MathF.Max(1f, value));
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        set => SetLayout(ref _verticalAlignment, value);
    }

    public LabelOverflow Overflow
    {
        get => _overflow;
        set
        {
            SetLayout(ref _overflow, value);
            ResizeNow();
        }
    }

    /// <summary>0: as many lines as fit.</summary>
    public int MaxLines
    {
        get => _maxLines;
        set => SetLayout(ref _maxLines, Math.Max(0, value));
    }

    /// <summary>Extra space after each character.</summary>
    public float SpacingX
    {
        get => _spacingX;
        set => SetLayout(ref _spacingX, value);
    }

    /// <summary>Extra space between lines.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => SetLayout(ref _spacingY, value);
    }

    public LabelEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    public TextAddress? TextAddress { get; set; }

    /// <summary>Asks the font service for the default font rather than the per-text choice.</summary>
    public bool UseDefaultFont
    {
        get => _useDefaultFont;
        set
        {
            if (_useDefaultFont == value) return;
            _useDefaultFont = value;
            _parsed = false;
        }
    }

    /// <summary>The visible text: codes removed (unless <see cref="NoMarkup"/>).</summary>
    public string VisibleText
    {
        get
        {
            EnsureParsed();
            return _visible;
        }
    }

    /// <summary>The colour and style runs of the visible text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    /// <summary>The size the text takes as laid out (the longest line by the lines' height).</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return _printedSize;
        }
    }

    /// <summary>The font size used after shrinking.</summary>
    public float FinalFontSize
    {
        get
        {
            EnsureLayout();
            return _finalSize;
        }
    }

    /// <summary>The lines as laid out (visible text of each, without trailing spaces).</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lines.Count;
        }
    }

    public string LineText(int index)
    {
        EnsureLayout();
        var line = _lines[index];
        return _visible.Substring(line.Start, line.Length);
    }

    /// <summary>The font the text is drawn in.</summary>
    public Font? EffectiveFont
    {
        get
        {
            EnsureParsed();
            return _resolvedFont ?? _font;
        }
    }

    protected internal override bool Draws => _hasText;

    /// <summary>Sets the text from the label's address through <see cref="TextResolver"/>; answers whether it did.</summary>
    public bool ApplyTextAddress()
    {
        if (TextAddress is not { } address || TextResolver is null) return false;
        string? text;
        try
        {
            text = TextResolver(address);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Text of label '{Name}' could not be resolved");
            return false;
        }
        if (text is null) return false;
        Text = text;
        return true;
    }

    /// <summary>Takes the printed size of the text with no wrapping.</summary>
    public override void MakePixelPerfect()
    {
        var keep = _overflow;
        _overflow = LabelOverflow.ResizeFreely;
        _laidOut = false;
        EnsureLayout();
        _overflow = keep;
        _laidOut = false;
    }

    protected override void OnSizeChanged()
    {
        if (!_resizing) _laidOut = false;
    }

    /// <summary>A resizing label takes its new size at once, so the code that set the text can read it.</summary>
    private void ResizeNow()
    {
        if (_overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight && EngineHost.Current is not null) EnsureLayout();
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _laidOut = false;
    }
}
