/*
 * Edits one line of text through a caret and a selection. MoveCaret places the caret after
 * presses, drags and keys, and Replace makes each change to the text, swapping the selection for
 * filtered input. Who is editing is not stored here but read from Input.Feed.KeyboardOwner, so at
 * most one field has the keyboard. LateUpdate then draws the caret, selection and focus look from
 * that state.
 */
using System.Globalization;

namespace Windage.Engine.UI;

/// <summary>A line of text that the player edits, with selection and the clipboard. What is typed is never read as markup or a text key.</summary>
public class InputField : Control, IDragHandler, IKeyboardOwner
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 1;
    private string _text = "";
    /// <summary>
    /// This and _selectionStart are indices from 0 to the length of the text, in either order;
    /// equal values mean that nothing is selected.
    /// </summary>
    private int _caret;
    private int _selectionStart;
    private float _sinceEdit;

    public InputField() => PressedScale = 1;

    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field gives up the keyboard, for any reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text; it slides within its parent to keep the caret in view.</summary>
    public TextLabel Entry { get; set; } = null!;
    public TextLabel? Placeholder { get; set; }

    /// <summary>A child of <see cref="Entry"/>, stretched over the selection or drawn as the caret.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusLook { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool DigitsOnly { get; set; }
    public bool IsEditing => Input.Feed.KeyboardOwner == this;

    public string Text
    {
        get => _text;
        set
        {
            (_selectionStart, _caret) = (0, _text.Length);
            // Replacing the whole selection puts the new text through the same filter and limit as
            // typing: with a limit of 3, "abcd" is stored as "abc".
            Replace(value ?? "");
        }
    }

    private int SelectionMin => Math.Min(_caret, _selectionStart);
    private int SelectionMax => Math.Max(_caret, _selectionStart);

    /// <summary>
    /// Another field that holds the keyboard ends first, so its EditEnded is raised before this one
    /// takes over.
    /// </summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsUsable)
            return;
        (Input.Feed.KeyboardOwner as InputField)?.EndEditing();
        Input.Feed.KeyboardOwner = this;
        MoveCaret(_text.Length, select: false);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        // Cleared before the event, so that handlers find IsEditing false and a nested call
        // returns at once.
        Input.Feed.KeyboardOwner = null;
        EditEnded?.Invoke(_text);
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        BeginEditing();
        // Follows BeginEditing, which puts the caret at the end when focus is new; a Shift press
        // then selects from there to the pointer.
        MoveCaret(IndexAt(e), Input.IsDown(Key.Shift));
    }

    public void OnDrag(PointerEvent e) => MoveCaret(IndexAt(e), select: true);

    void IKeyboardOwner.OnText(string text) => Replace(text);

    void IKeyboardOwner.OnKey(Key key)
    {
        var select = Input.IsDown(Key.Shift);
        // With the caret at 5 and the selection start at 2, Left goes to 2 and Right to 5 instead
        // of moving one step.
        var collapses = !select && _caret != _selectionStart;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapses ? SelectionMin : Previous(), select);
                break;
            case Key.Right:
                MoveCaret(collapses ? SelectionMax : Next(), select);
                break;
            case Key.Home:
                MoveCaret(0, select);
                break;
            case Key.End:
                MoveCaret(_text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring text element is selected first for
                // Replace to remove; where there is none, the text stays as it is.
                if (_caret == _selectionStart)
                    MoveCaret(key == Key.Delete ? Next() : Previous(), select: true);
                Replace("");
                break;
            case Key.Enter or Key.Escape:
                EndEditing();
                if (key == Key.Enter)
                    Submitted?.Invoke(_text);
                break;
            default:
                if (Input.IsDown(Key.Control))
                    Shortcut(key);
                break;
        }
    }

    protected override void Enabled()
    {
        Entry.IsLiteral = true;
        Entry.Wraps = Entry.Shrinks = false;
        ShowText();
        LateUpdate();
    }

    protected override void Disabled()
    {
        base.Disabled();
        EndEditing();
    }

    protected override void LateUpdate()
    {
        // A locked group above or a cleared IsInteractable makes the field unusable without
        // disabling it.
        if (IsEditing && !IsUsable)
            EndEditing();
        FocusLook?.SetActive(IsEditing);
        Caret?.Owner.SetActive(IsEditing);
        // A caret at 310 with the label's right edge at 300 overhangs by 13, so the label slides
        // 13 to the left.
        var overhang = IsEditing ? Entry.CaretX(_caret) + CaretWidth - Entry.Rect.Rect.Right : 0;
        Entry.Rect.AnchoredPosition = new(-Math.Max(0, overhang), 0);
        if (!IsEditing || Caret is null)
            return;

        _sinceEdit += Time.UnscaledDelta;
        var (left, right) = (Entry.CaretX(SelectionMin), Entry.CaretX(SelectionMax));
        Caret.Rect.Pin(
            Anchor.Left,
            new(Math.Max(CaretWidth, right - left), Entry.FontSize * 1.15f),
            new Vector2(left - Entry.Rect.Rect.X, 0)
        );
        // A selection is steady; a bare caret shows in the first half of each second since
        // MoveCaret last reset _sinceEdit.
        Caret.Alpha =
            right > left ? 0.35f
            : _sinceEdit % BlinkSeconds < BlinkSeconds / 2 ? 1
            : 0;
    }

    private void Shortcut(Key key)
    {
        if (key == Key.A)
            (_selectionStart, _caret) = (0, _text.Length);
        if (key is Key.C or Key.X && _caret != _selectionStart)
            Input.Clipboard = _text[SelectionMin..SelectionMax];
        if (key is Key.X or Key.V)
            Replace(key == Key.V ? Input.Clipboard : "");
    }

    private int IndexAt(PointerEvent e) => Entry.IndexAt(Entry.Rect.ScreenToLocal(e.Position).X);

    /// <summary>
    /// Steps over a whole text element, so that a surrogate pair or a letter with combining marks
    /// is not split.
    /// </summary>
    private int Next() => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    private int Previous() => StringInfo.ParseCombiningCharacters(_text[.._caret]).LastOrDefault();

    private void MoveCaret(int index, bool select)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        _sinceEdit = 0;
        if (!select)
            _selectionStart = _caret;
    }

    private void Replace(string typed)
    {
        typed = string.Concat(typed.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        // The selection is about to go, so it counts as room: limit 10, length 8 and 3 selected
        // leave 5.
        var room = Math.Max(0, CharacterLimit - _text.Length + SelectionMax - SelectionMin);
        // If the cut falls inside a surrogate pair, its first half is dropped too.
        if (CharacterLimit > 0 && typed.Length > room)
            typed = typed[..(room > 0 && char.IsLowSurrogate(typed[room]) ? room - 1 : room)];

        var before = _text;
        _text = _text[..SelectionMin] + typed + _text[SelectionMax..];
        MoveCaret(SelectionMin + typed.Length, select: false);
        ShowText();
        if (_text != before)
            ValueChanged?.Invoke(_text);
    }

    private void ShowText()
    {
        // A template may set the text before it has bound the label.
        if (Entry is null)
            return;
        Entry.Text = _text;
        Placeholder?.Owner.SetActive(_text.Length == 0);
    }
}
