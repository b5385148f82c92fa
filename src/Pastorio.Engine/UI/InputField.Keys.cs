/*
 * Applies editing keys to the field's text and to its caret and anchor, the two ends of the
 * selection. Backspace and Delete first stretch an empty selection over one character, so key
 * deletions and cuts share DeleteSelection, which updates the label and raises Changed. Pasted
 * text goes through Insert instead, and caret moves raise nothing.
 */
namespace Pastorio.Engine.UI;

public partial class InputField
{
    /// <summary>An editing key; answers whether the field used it.</summary>
    public bool HandleKey(UIKey key, bool ctrl = false, bool shift = false)
    {
        if (!IsEnabled) return false;
        switch (key)
        {
            case UIKey.Backspace:
                if (HasSelection) return DeleteSelection();
                if (_caret == 0) return false;
                // With no selection the anchor equals the caret, so moving it selects the
                // character to delete: for 'a' plus a surrogate pair, caret 3 gives anchor 1 and
                // both units go.
                _anchor = _caret - StepBack(_caret);
                return DeleteSelection();
            case UIKey.Delete:
                if (HasSelection) return DeleteSelection();
                if (_caret >= _text.Length) return false;
                _anchor = _caret + StepForward(_caret);
                return DeleteSelection();
            case UIKey.Left:
                // Without shift a selection collapses to its start with no further step; with
                // shift the anchor stays put.
                MoveCaret(HasSelection && !shift ? SelectionStart : _caret - (_caret > 0 ? StepBack(_caret) : 0), shift);
                return true;
            case UIKey.Right:
                MoveCaret(HasSelection && !shift ? SelectionEnd : _caret + (_caret < _text.Length ? StepForward(_caret) : 0), shift);
                return true;
            case UIKey.Home:
                MoveCaret(0, shift);
                return true;
            case UIKey.End:
                MoveCaret(_text.Length, shift);
                return true;
            case UIKey.Enter:
                RaiseSubmitted();
                return true;
            case UIKey.Escape:
                RemoveFocus();
                return true;
            case UIKey.A when ctrl:
                SelectAll();
                return true;
            case UIKey.C when ctrl:
                if (HasSelection && !_masked) UIClipboard.Set(SelectedText);
                return true;
            case UIKey.X when ctrl:
                // With nothing selected or a masked text the key still counts as used, but
                // clipboard and text stay as they are.
                if (!HasSelection || _masked) return true;
                UIClipboard.Set(SelectedText);
                return DeleteSelection();
            case UIKey.V when ctrl:
                return Paste();
            default:
                return false;
        }
    }

    /// <summary>Inserts the clipboard's text (as typed text: the limit and the digit rule apply).</summary>
    public bool Paste()
    {
        string? text;
        try
        {
            text = UIClipboard.Get();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Clipboard read failed");
            return false;
        }
        return Insert(text);
    }

    private bool DeleteSelection()
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        if (start == end) return false;
        _text = string.Concat(_text.AsSpan(0, start), _text.AsSpan(end));
        // Both ends move to the cut before the label and Changed handlers run, as the old indices
        // may lie past the shortened text.
        _caret = _anchor = start;
        ShowText();
        RaiseChanged();
        return true;
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    /// <summary>
    /// An unpaired surrogate steps as one unit.
    /// </summary>
    private int StepBack(int at) => at >= 2 && char.IsLowSurrogate(_text[at - 1]) && char.IsHighSurrogate(_text[at - 2]) ? 2 : 1;

    private int StepForward(int at) => at + 1 < _text.Length && char.IsHighSurrogate(_text[at]) && char.IsLowSurrogate(_text[at + 1]) ? 2 : 1;

    private void RaiseSubmitted()
    {
        if (Submitted is null) return;
        // A throwing handler is logged here, so HandleKey still answers true for Enter.
        try
        {
            Submitted(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Input field '{Name}' submit handler failed");
        }
    }
}
