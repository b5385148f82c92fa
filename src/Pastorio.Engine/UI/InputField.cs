using System.Text;

namespace Pastorio.Engine.UI;

/// <summary>
/// A one-line text entry. Pressing it selects it; while selected it takes typed text (committed IME
/// text included) and editing keys through <see cref="UIRoot.TextInput"/> and <see cref="UIRoot.KeyInput"/>.
/// <see cref="CharacterLimit"/> counts the text as typed, codes included, one per character (a
/// surrogate pair is one); longer input is cut at the limit, never inside a pair. Every edit raises
/// <see cref="Changed"/>; Enter raises <see cref="Submitted"/>. Setting <see cref="Text"/> from code
/// applies the limit and the digit rule but raises nothing. The label shows the text as typed (no markup).
/// </summary>
public partial class InputField : Widget, IUIPointerHandler, IUIFocusHandler
{
    private string _text = string.Empty;
    private int _caret;
    private int _anchor;
    private string _defaultText = string.Empty;

    /// <summary>The label that shows the text (or <see cref="DefaultText"/> while empty).</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? string.Empty;
            ShowText();
        }
    }

    /// <summary>0: no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>A secret's field: the label shows a '*' for every character, and nothing can be copied or cut out of it.</summary>
    public bool IsMasked
    {
        get => _masked;
        set
        {
            _masked = value;
            ShowText();
        }
    }

    private bool _masked;

    public bool IsEnabled { get; set; } = true;

    /// <summary>The band behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.3f, 0.55f, 1f, 0.35f);

    public event Action<InputField>? Changed;

    public event Action<InputField>? Submitted;

    /// <summary>The field that takes the keyboard, or none.</summary>
    public static InputField? Focused { get; private set; }

    public bool IsSelected => Focused == this;

    internal static void ClearFocus() => Focused = null;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: false);
    }

    /// <summary>The caret as an index into <see cref="Text"/>.</summary>
    public int CaretPosition => _caret;

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public bool HasSelection => _caret != _anchor;

    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>Characters as the limit counts them: UTF-16 units, a surrogate pair counted once.</summary>
    public static int CountCharacters(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var n = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            n++;
        }
        return n;
    }

    public void SetText(string? value, bool notify)
    {
        var text = Clean(value ?? string.Empty, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
        var changed = text != _text;
        _text = text;
        _caret = _anchor = _text.Length;
        ShowText();
        if (changed && notify) RaiseChanged();
    }

    /// <summary>Takes the keyboard (the previous field lets go).</summary>
    public void Focus() => UIRoot.Select(GameObject);

    /// <summary>Lets go of the keyboard.</summary>
    public void RemoveFocus()
    {
        if (IsSelected) UIRoot.Select(null);
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <summary>Inserts typed or pasted text at the caret, in place of the selection; answers whether anything changed.</summary>
    public bool Insert(string? typed)
    {
        if (!IsEnabled || string.IsNullOrEmpty(typed)) return false;
        var start = SelectionStart;
        var end = SelectionEnd;
        var kept = CountCharacters(_text) - CountCharacters(_text.Substring(start, end - start));
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - kept) : int.MaxValue;
        var piece = Clean(typed, room);
        if (piece.Length == 0 && start == end) return false;
        _text = string.Concat(_text.AsSpan(0, start), piece, _text.AsSpan(end));
        _caret = _anchor = start + piece.Length;
        ShowText();
        RaiseChanged();
        return true;
    }

    public bool HandlePointer(in UIPointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press:
            case PointerEventKind.Release:
            case PointerEventKind.Click:
                return true;
            default:
                return false;
        }
    }

    protected internal override bool Draws => IsSelected && Label is not null && !Label.IsDestroyed;

    /// <summary>The caret (blinking twice a second) over the label while selected; the caret shows after the part of the text that fits.</summary>
    protected internal override void Draw(UIDrawContext context)
    {
        var label = Label!;
        if (!ShowsText(label.Text)) return;
        if (HasSelection)
        {
            // The selection: a light band behind the selected characters.
            var (from, h) = label.CaretAt(SelectionStart);
            var (to, _) = label.CaretAt(SelectionEnd);
            var band = Rects.MinMax(from.X, from.Y - h, to.X, from.Y);
            context.Backend.FillQuad(UIDrawContext.QuadOf(label, band), SelectionColor.WithAlpha(SelectionColor.A * FinalAlpha));
        }
        if ((int)(Time.RealtimeSinceStartup * 2.0) % 2 == 1) return;
        var (top, height) = label.CaretAt(_caret);
        Span<System.Numerics.Vector2> line = stackalloc System.Numerics.Vector2[2];
        line[0] = label.LocalToCanvas(top);
        line[1] = label.LocalToCanvas(top - new System.Numerics.Vector2(0f, height));
        context.Backend.DrawLines(line, false, 2f, label.Color.WithAlpha(FinalAlpha));
    }

    public void OnHover(bool over)
    {
    }

    public void OnSelect(bool selected)
    {
        if (selected && IsEnabled) Focused = this;
        else if (!selected && Focused == this) Focused = null;
        ShowText();
    }

    protected override void Awake()
    {
        RaycastTarget = true;
        ShowText();
    }

    protected override void OnDisable()
    {
        if (Focused == this) Focused = null;
    }

    private void ShowText()
    {
        if (Label is null || Label.IsDestroyed) return;
        Label.NoMarkup = true;
        Label.Text = _text.Length == 0 && !IsSelected ? _defaultText : _masked ? new string('*', _text.Length) : _text;
    }

    /// <summary>Whether the label shows the text (masked or not) rather than the default text; one '*' per character keeps the caret's indices.</summary>
    private bool ShowsText(string shown) =>
        _masked ? shown.Length == _text.Length && shown.AsSpan().IndexOfAnyExcept('*') < 0 : shown == _text;

    private void RaiseChanged()
    {
        if (Changed is null) return;
        try
        {
            Changed(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Input field '{Name}' change handler failed");
        }
    }

    /// <summary>Drops control characters (and non-digits in digit mode) and cuts at <paramref name="room"/> characters.</summary>
    private string Clean(string text, int room)
    {
        StringBuilder? sb = null;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            var pair = char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var keep = pair ? !DigitsOnly : !char.IsControl(ch) && !char.IsSurrogate(ch) && (!DigitsOnly || ch is >= '0' and <= '9');
            if (keep && count >= room)
            {
                sb ??= new StringBuilder(text, 0, i, text.Length);
                break;
            }
            if (keep)
            {
                sb?.Append(ch);
                if (pair) sb?.Append(text[i + 1]);
                count++;
            }
            else
            {
                sb ??= new StringBuilder(text, 0, i, text.Length);
            }
            if (pair) i++;
        }
        return sb?.ToString() ?? text;
    }
}
