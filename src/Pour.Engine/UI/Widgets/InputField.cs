/*
 * Holds the text of a one-line field together with a caret and an anchor index, the selection
 * being whatever lies between the two. Keyboard edits pass through Insert or Erase and end in
 * SetText, which clamps both indexes, pushes the string to the text component and raises
 * OnValueChanged if it differs. RefreshCaret then lays two child images over the text, using
 * measured prefix widths. OnUpdateSelected acts only between ActivateInputField and
 * DeactivateInputField, and the latter raises OnEndEdit. Indexes count UTF-16 units, so caret
 * moves go through Step to avoid landing inside a surrogate pair.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Timing;

namespace Pour.Engine.UI;

/// <summary>
/// A single line of editable text. Pressing it focuses it; while focused it takes typed text, paste,
/// backspace and delete, moves the caret with the arrows, Home and End (Shift extends the selection),
/// selects all, copies and cuts with Ctrl, and Enter or losing focus ends the edit. A character limit
/// above 0 cuts typed and pasted text to fit. The caret and selection are drawn by two child images.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler
{
    /// <summary>
    /// Half of the blink period: the caret shows for 0.5 s, then hides for 0.5 s.
    /// </summary>
    public const float CaretBlinkSeconds = 0.5f;

    private string text = "";
    /// <summary>
    /// Both stay within 0..text.Length. The anchor is the fixed end of a selection and the caret
    /// the moving end; equal values mean nothing is selected.
    /// </summary>
    private int caret, anchor;
    /// <summary>
    /// Unscaled time at which the current blink cycle began; resetting it makes the caret visible
    /// at once after a press or move.
    /// </summary>
    private double blinkStart;
    private Image? caretImage, selectionImage;

    /// <summary>
    /// Assigning this does not display anything by itself; the string reaches it at the next
    /// ShowText, for example on enable or a text change.
    /// </summary>
    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>
    /// Applied by Insert only; a string assigned through Text is not filtered.
    /// </summary>
    public ContentType ContentType { get; set; }
    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);
    /// <summary>
    /// The selection image is a child of the text and so draws over it; the partial alpha keeps the
    /// selected glyphs readable.
    /// </summary>
    public Color SelectionColor { get; set; } = new(0.65f, 0.8f, 1f, 0.6f);
    public float CaretWidth { get; set; } = 3f;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Assignment applies the character limit and raises OnValueChanged when the content differs.
    /// The caret stays at its index unless the new text is shorter.
    /// </summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    public int CaretPosition
    {
        get => caret;
        set { caret = anchor = Math.Clamp(value, 0, text.Length); RefreshCaret(); }
    }

    /// <summary>
    /// The selection is half-open: caret 2 and anchor 5, in either order, select characters 2, 3
    /// and 4.
    /// </summary>
    public int SelectionStart => Math.Min(caret, anchor);
    public int SelectionEnd => Math.Max(caret, anchor);
    public bool HasSelectedText => caret != anchor;
    public string SelectedText => text[SelectionStart..SelectionEnd];

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
        RefreshCaret();
    }

    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        caret = anchor = text.Length;
        blinkStart = Time.UnscaledTime;
        RefreshCaret();
    }

    /// <summary>
    /// The flag is cleared before OnEndEdit runs, so a listener that causes a deselect or disable
    /// returns at the guard above and the event is raised once per edit.
    /// </summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        anchor = caret;
        RefreshCaret();
        OnEndEdit.Invoke(text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // Must come before the caret is placed, because gaining focus moves it to the end of the
        // text. On a field already focused this does nothing and the press just moves the caret.
        ActivateInputField();
        caret = anchor = CaretIndexAt(eventData.Position);
        blinkStart = Time.UnscaledTime;
        RefreshCaret();
    }

    public override void OnDeselect(PointerEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!IsFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        bool control = Input.Input.IsKeyHeld(Key.Control), shift = Input.Input.IsKeyHeld(Key.Shift);
        // One branch at most runs, and typed text is ignored while Ctrl is held, so a shortcut
        // does not also insert its letter.
        if (control && Input.Input.IsKeyPressed(Key.A)) SelectAll();
        else if (control && Input.Input.IsKeyPressed(Key.C)) Copy();
        else if (control && Input.Input.IsKeyPressed(Key.X)) { Copy(); Insert(""); }
        else if (control && Input.Input.IsKeyPressed(Key.V)) Insert(Input.Input.ClipboardReader?.Invoke() ?? "");
        else if (Input.Input.HasTypedText && !control) Insert(Input.Input.TypedText);

        if (Input.Input.IsKeyPressed(Key.Backspace)) Erase(-1);
        if (Input.Input.IsKeyPressed(Key.Delete)) Erase(+1);
        // Without Shift, an arrow collapses a selection to its edge instead of stepping: with 2..5
        // selected, Left goes to 2 and Right to 5.
        if (Input.Input.IsKeyPressed(Key.Left)) MoveCaret(HasSelectedText && !shift ? SelectionStart : Step(caret, -1), shift);
        if (Input.Input.IsKeyPressed(Key.Right)) MoveCaret(HasSelectedText && !shift ? SelectionEnd : Step(caret, +1), shift);
        if (Input.Input.IsKeyPressed(Key.Home)) MoveCaret(0, shift);
        if (Input.Input.IsKeyPressed(Key.End)) MoveCaret(text.Length, shift);
        if (Input.Input.IsKeyPressed(Key.Enter)) { DeactivateInputField(); return; }

        if (caretImage != null)
        {
            // Elapsed time modulo 1 s: 1.2 s gives 0.2 and shows the caret, 0.7 s hides it. A
            // selection hides it throughout.
            bool on = !HasSelectedText && (Time.UnscaledTime - blinkStart) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
            caretImage.Enabled = on;
        }
    }

    /// <summary>Replaces the selection with typed or pasted text, cut to the content type and the limit.</summary>
    public void Insert(string typed)
    {
        string filtered = Filter(typed);
        int start = SelectionStart, end = SelectionEnd;
        if (CharacterLimit > 0)
        {
            // The selected characters are about to go, so they free room: limit 10, length 8 and 3
            // selected leave 10 - (8 - 3) = 5.
            int room = CharacterLimit - (text.Length - (end - start));
            // A cut that would end on a high surrogate drops that unit too, so no half pair is
            // inserted.
            if (room <= 0) filtered = "";
            else if (filtered.Length > room)
                filtered = filtered[..(char.IsHighSurrogate(filtered[room - 1]) ? room - 1 : room)];
        }
        // An empty insert still goes on when there is a selection; cut and Erase rely on this to
        // delete it.
        if (filtered.Length == 0 && start == end) return;
        // Set before SetText so the caret images and the OnValueChanged listeners already see the
        // new position.
        caret = anchor = start + filtered.Length;
        SetText(text[..start] + filtered + text[end..], notify: true);
    }

    private string Filter(string typed)
    {
        Span<char> buffer = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
        int n = 0;
        foreach (char c in typed)
        {
            if (char.IsControl(c)) continue; // single line: newlines and tabs do not go in
            // A minus counts only as the first accepted character at the start of text that has
            // none: "-1-2" typed into an empty field gives "-12".
            bool ok = ContentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && n == 0 && SelectionStart == 0 && !text.StartsWith('-')),
                ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
                _ => true,
            };
            if (ok) buffer[n++] = c;
        }
        return n == typed.Length ? typed : new string(buffer[..n]);
    }

    private void Erase(int direction)
    {
        if (HasSelectedText) { Insert(""); return; }
        if (direction < 0 && caret > 0)
        {
            int from = Step(caret, -1);
            string next = text[..from] + text[caret..];
            caret = anchor = from;
            SetText(next, notify: true);
        }
        else if (direction > 0 && caret < text.Length)
        {
            // The caret stays put, as the text after it moves left.
            SetText(text[..caret] + text[Step(caret, +1)..], notify: true);
        }
    }

    private void Copy()
    {
        if (HasSelectedText) Input.Input.ClipboardWriter?.Invoke(SelectedText);
    }

    /// <summary>One character on, keeping surrogate pairs whole.</summary>
    private int Step(int index, int direction)
    {
        int next = Math.Clamp(index + direction, 0, text.Length);
        // With a pair at indexes 1 and 2, moving right from 1 first reaches 2, inside the pair,
        // and goes on to 3; moving left from 3 ends at 1.
        if (next > 0 && next < text.Length && char.IsLowSurrogate(text[next]) && char.IsHighSurrogate(text[next - 1])) next += direction;
        return Math.Clamp(next, 0, text.Length);
    }

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        blinkStart = Time.UnscaledTime;
        RefreshCaret();
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        bool changed = value != text;
        text = value;
        // Both indexes must fit the new string before ShowText, since RefreshCaret slices the text
        // with them.
        caret = Math.Clamp(caret, 0, text.Length);
        anchor = Math.Clamp(anchor, 0, text.Length);
        ShowText();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (TextComponent != null) TextComponent.Value = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
        RefreshCaret();
    }

    /// <summary>The caret index nearest a window point, by the widths of the text's prefixes.</summary>
    private int CaretIndexAt(Vector2 screen)
    {
        if (TextComponent == null || !TextComponent.RectTransform.ScreenPointToLocal(screen, out var local)) return text.Length;
        float x = local.X - LineStart();
        int best = text.Length;
        float bestDistance = float.MaxValue;
        // Step stays at the end once there, so the last pass adds 1 to leave the loop.
        for (int i = 0; i <= text.Length; i = i < text.Length ? Step(i, +1) : i + 1)
        {
            float d = MathF.Abs(TextComponent.MeasureRun(text[..i]) - x);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>The local x where the line starts, from the text's horizontal alignment.</summary>
    private float LineStart()
    {
        var r = TextComponent!.RectTransform.Rect;
        // The remainder gives 0, 1 or 2 for left, centre or right. With a rect 200 wide and text
        // 80 wide, the line starts 0, 60 or 120 from the left edge.
        int column = (int)TextComponent.Alignment % 3;
        float width = TextComponent.MeasureRun(text);
        return r.X + (r.Width - width) * column * 0.5f;
    }

    private void RefreshCaret()
    {
        if (TextComponent == null || IsDestroyed) return;
        EnsureCaretImages();
        var r = TextComponent.RectTransform.Rect;
        float start = LineStart();
        float caretX = start + TextComponent.MeasureRun(text[..caret]);
        // Size 20 gives a height of 26, reduced to the rect's height when that is smaller.
        float lineHeight = Math.Min(r.Height, TextComponent.RenderedFontSize * 1.3f);
        float centreY = r.Y + r.Height * 0.5f;
        Place(caretImage!, caretX - CaretWidth * 0.5f, centreY, CaretWidth, lineHeight);
        caretImage!.Color = CaretColor;
        caretImage.Enabled = IsFocused && !HasSelectedText;
        if (HasSelectedText && IsFocused)
        {
            float a = start + TextComponent.MeasureRun(text[..SelectionStart]);
            float b = start + TextComponent.MeasureRun(text[..SelectionEnd]);
            Place(selectionImage!, a, centreY, b - a, lineHeight);
            selectionImage!.Color = SelectionColor;
            selectionImage.Enabled = true;
        }
        else selectionImage!.Enabled = false;
    }

    private void Place(Image image, float left, float centreY, float width, float height)
    {
        var rt = image.RectTransform;
        // Anchored at the text's pivot, which is its local origin: the anchored position is a local point.
        rt.AnchorMin = rt.AnchorMax = TextComponent!.RectTransform.Pivot;
        // With the pivot at the middle of the left edge, left and centreY position the image
        // directly, and a wider selection grows to the right.
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(Math.Max(0, width), height);
        rt.AnchoredPosition = new Vector2(left, centreY);
    }

    private void EnsureCaretImages()
    {
        // The two images are made together, so checking the caret covers both. Neither is a
        // raycast target, so presses reach the graphics beneath.
        if (caretImage != null && Component.IsAlive(caretImage)) return;
        var parent = TextComponent!.Owner;
        selectionImage = UIComponent.Add<Image>("Selection", parent);
        selectionImage.RaycastTarget = false;
        selectionImage.Enabled = false;
        caretImage = UIComponent.Add<Image>("Caret", parent);
        caretImage.RaycastTarget = false;
        caretImage.Enabled = false;
    }
}
