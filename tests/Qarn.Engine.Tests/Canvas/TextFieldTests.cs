/*
 * Checks editing in a text field: selection, clipboard, length limit, secrets, composition and the
 * passing of focus. The constructor makes one field and clicks it, so every test begins with that
 * field focused. Type sends text and steps a frame, while Chord holds one key around the press of
 * another; tests that need several inputs in the same frame call Host.Input directly and step
 * afterwards.
 */
using System.Numerics;
using Qarn.Engine.Canvas;
using Qarn.Engine.Input;

namespace Qarn.Engine.Tests;

public class TextFieldTests : CanvasTest
{
    readonly TextField field;

    public TextFieldTests()
    {
        field = Field(0);
        Host.Click(new Vector2(190, 25));
    }

    TextField Field(float y)
    {
        var frame = Box(Root, 0, y, 200, 50);
        frame.Add<Image>();
        var made = frame.Add<TextField>();
        // The field draws its text through this separate label, so Label.Text is what is shown and
        // field.Text what was entered.
        made.Label = new RectNode("Text", frame).Stretch().Add<Label>();
        return made;
    }

    void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step();
    }

    void Chord(Key held, Key key)
    {
        Host.Input.SetKey(held, down: true);
        Host.Press(key);
        Host.Input.SetKey(held, down: false);
    }

    [Fact]
    public void SelectsCutsAndPastesWithinItsLimit()
    {
        field.Limit = 6;
        Type("ab😀");
        // The emoji is two chars in a string, but one Backspace must remove it whole.
        Host.Press(Key.Backspace);
        Chord(Key.LeftShift, Key.Left);
        Chord(Key.LeftControl, Key.X);
        Assert.Equal(("a", "b"), (field.Text, Host.Display.Clipboard));
        // The line break is dropped, and with a already there the limit of 6 leaves room for five
        // digits. What is pasted gets cut, not the text behind the caret.
        Host.Display.Clipboard = "1\n234567";
        Host.Press(Key.Home);
        Chord(Key.LeftControl, Key.V);
        Assert.Equal("12345a", field.Text);
    }

    [Fact]
    public void ASecretIsNeitherShownNorCopied()
    {
        field.Secret = true;
        Type("key");
        Chord(Key.LeftControl, Key.A);
        Chord(Key.LeftControl, Key.C);
        // One dot stands for each letter, and the copy must leave the key off the clipboard.
        Assert.Equal(("•••", ""), (field.Label.Text, Host.Display.Clipboard));
    }

    [Fact]
    public void ALongTextFollowsTheCaretAndACompositionIsNotYetText()
    {
        Type("<b>a rather long name");
        Host.Input.Compose("ni");
        Host.Step();
        // The composition shows at the caret, yet field.Text takes in just the finished character
        // below. The typed tag stays plain text.
        Assert.EndsWith("nameni", field.Label.Text);
        // The frame is 200 wide, so the label holds the part of the text near the caret instead of
        // all of it.
        Assert.InRange(field.Label.PreferredWidth, 150, 200);
        Assert.NotNull(Host.Display.TextInputArea);
        Type("你");
        Assert.Equal("<b>a rather long name你", field.Text);
    }

    // The window hands over a quick typist's keys in one frame when the frames are slow.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    public void WhatIsTypedInTheFrameOfAKeyThatMovesOnGoesToTheNextField(Key key)
    {
        var next = Field(100);
        field.Submitted += _ => next.Focus();
        Type("first");
        Host.Step();
        Host.Input.SetKey(key, down: true);
        Host.Input.SetKey(key, down: false);
        Host.Input.Type("se");
        Host.Input.Type("cond");
        Host.Step();
        // Enter moves the focus through Submitted, but Tab is left to the caller, a frame later.
        // The letters typed after the key must wait until then and not fall into the first field.
        if (key == Key.Tab)
            next.Focus();
        Host.Step();
        Assert.Equal(("first", "second"), (field.Text, next.Text));
        Assert.True(next.HasFocus);
    }

    [Fact]
    public void EscapeUndoesTheEditAndAPressElsewhereKeepsIt()
    {
        List<string> ended = [];
        field.EditEnded += ended.Add;
        Type("kept");
        Host.Click(new Vector2(500, 500));
        field.Focus();
        Type("undone");
        Host.Press(Key.Escape);
        // Escape also ends the edit, and reports the text from before it.
        Assert.Equal(["kept", "kept"], ended);
        Assert.Null(Host.Display.TextInputArea);
    }
}
