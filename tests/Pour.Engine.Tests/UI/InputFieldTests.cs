/*
 * Checks editing in a single-line input field: typing, caret keys, selection, the clipboard,
 * content filters and losing focus. Field builds a focused field on a fresh UI, and Type and Press
 * feed the engine's static input and then step one frame, because the field acts on input during a
 * frame. Tests compare the field's text with what the keys should leave, and the ended list
 * records the texts passed to OnEndEdit.
 */
using System.Numerics;
using Pour.Engine.Input;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;
using Keys = Pour.Engine.Input.Input;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class InputFieldTests
{
    private static (UiFixture ui, InputField field, List<string> ended) Field(int limit = 0, ContentType type = ContentType.Standard)
    {
        var ui = new UiFixture();
        var box = UiFixture.Image("field", ui.Root.Owner, Vector2.Zero, new Vector2(700, 120));
        var field = box.Owner.AddComponent<InputField>();
        var text = UiFixture.Rect("Text", box.Owner, Vector2.Zero, new Vector2(660, 100)).Owner.AddComponent<UIText>();
        text.Alignment = Pour.Engine.Text.TextAlign.MiddleLeft;
        text.Color = Pour.Engine.Core.Color.Black;
        var placeholder = UiFixture.Rect("Placeholder", box.Owner, Vector2.Zero, new Vector2(660, 100)).Owner.AddComponent<UIText>();
        placeholder.Value = "Name";
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.ContentType = type;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        // The step comes before the click so that the field is laid out and can be hit. The click
        // gives it focus, which typing needs.
        ui.Host.Step();
        ui.Click(box.RectTransform);
        Assert.True(field.IsFocused);
        return (ui, field, ended);
    }

    private static void Type(UiFixture ui, string s)
    {
        Keys.Type(s);
        ui.Host.Step();
    }

    private static void Press(UiFixture ui, Key key, bool control = false, bool shift = false)
    {
        // Modifiers go down before the key and are released after the step, so the frame sees the
        // whole combination. Releasing them again when they were not pressed does no harm here.
        if (control) Keys.PressKey(Key.Control);
        if (shift) Keys.PressKey(Key.Shift);
        Keys.PressKey(key);
        ui.Host.Step();
        Keys.ReleaseKey(key);
        Keys.ReleaseKey(Key.Control);
        Keys.ReleaseKey(Key.Shift);
    }

    [Fact]
    public void TypingEditsAtTheCaretAndShowsInTheText()
    {
        var (ui, field, ended) = Field();
        Type(ui, "Pour");
        Assert.Equal("Pour", field.Text);
        Assert.Equal("Pour", field.TextComponent!.Value);
        Assert.False(field.Placeholder!.Enabled);
        // Two steps left put the caret at Po|ur. After the dash goes in, Backspace removes it and
        // Delete takes the u to the right, which leaves Por.
        Press(ui, Key.Left);
        Press(ui, Key.Left);
        Type(ui, "-");
        Assert.Equal("Po-ur", field.Text);
        Press(ui, Key.Backspace);
        Press(ui, Key.Delete);
        Assert.Equal("Por", field.Text);
        // Home moves the caret to the start, and End with Shift then selects the whole text.
        Press(ui, Key.Home, shift: false);
        Press(ui, Key.End, shift: true);
        Type(ui, "Sort"); // replaces the selection
        Assert.Equal("Sort", field.Text);
        Press(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Sort" }, ended);
        Type(ui, "x"); // not focused: nothing goes in
        Assert.Equal("Sort", field.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units, of which one of these faces takes two, so a limit of 4 holds
    /// two faces. Control characters are dropped before they use up room, so the second case still
    /// reaches c.
    /// </summary>
    [Theory]
    [InlineData(5, "abcdefgh", "abcde")]
    [InlineData(3, "a\nb\tc d", "abc")]       // one line: control characters never go in
    [InlineData(4, "😀😀😀", "😀😀")]           // a pair is never cut in half
    public void TheCharacterLimitCutsTypedText(int limit, string typed, string expected)
    {
        var (ui, field, _) = Field(limit);
        Type(ui, typed);
        Assert.Equal(expected, field.Text);
        Type(ui, "z");
        Assert.Equal(expected.Length == limit ? expected : expected + "z", field.Text);
    }

    [Fact]
    public void PasteAndCutGoThroughTheClipboardAndHonourTheLimit()
    {
        var (ui, field, _) = Field(limit: 8);
        string clipboard = "clipboard text";
        // These delegates replace the system clipboard with a local string, which the test can set
        // and read.
        Keys.ClipboardReader = () => clipboard;
        Keys.ClipboardWriter = s => clipboard = s;
        Type(ui, "ab");
        Press(ui, Key.V, control: true);
        // Two of the eight places are taken, so the first six characters of the paste fit.
        Assert.Equal("abclipbo", field.Text);
        Press(ui, Key.A, control: true);
        Press(ui, Key.X, control: true);
        Assert.Equal("", field.Text);
        Assert.Equal("abclipbo", clipboard);
        Assert.True(field.Placeholder!.Enabled);
    }

    [Fact]
    public void ANumberFieldTakesDigitsOnly()
    {
        var (ui, field, _) = Field(type: ContentType.IntegerNumber);
        Type(ui, "-12a3.5");
        // The leading minus is kept; the letter and the decimal point are dropped, and the digits
        // around them close up.
        Assert.Equal("-1235", field.Text);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        var (ui, field, ended) = Field();
        Type(ui, "hi");
        // At 600 units below the centre this is clear of the 120 unit high field, so the click
        // lands outside it.
        var other = UiFixture.Image("other", ui.Root.Owner, new Vector2(0, -600), new Vector2(200, 200));
        other.Owner.AddComponent<Button>();
        ui.Host.Step();
        ui.Click(other.RectTransform);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "hi" }, ended);
    }
}
