using Qarn.Engine.Input;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Canvas;

/// <summary>
/// One line of text that the player edits. A press on its rectangle gives it the keyboard; Enter, Escape (which undoes
/// the edit) or a press elsewhere ends that.
/// </summary>
public sealed partial class TextField : Widget, IPressListener, IDragListener
{
    readonly EditBuffer buffer = new();
    string beforeEditing = "";
    Key endingKey;

    /// <summary>Raised with the text after each change by the player.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player leaves the field, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised with the text when the player leaves the field with Enter.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => buffer.Text;
        set
        {
            buffer.Reset(value);
            Show();
        }
    }

    /// <summary>The greatest number of characters; 0 for no limit.</summary>
    public int Limit
    {
        get => buffer.Limit;
        set => buffer.Limit = value;
    }

    /// <summary>Shows a dot for each character, and keeps the text off the clipboard.</summary>
    public bool Secret
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool HasFocus => Canvases.Current.Focus == this;

    /// <summary>Takes the keyboard, with all the text selected.</summary>
    public void Focus()
    {
        if (HasFocus || !IsRunning)
            return;
        Canvases.Current.Focus?.EndEditing();
        Canvases.Current.Focus = this;
        beforeEditing = Text;
        buffer.SelectAll();
        Show();
    }

    public void EndEditing()
    {
        if (ReleaseKeyboard())
            EditEnded?.Invoke(Text);
    }

    public void PointerDown(Pointer pointer)
    {
        int place = PlaceAt(pointer.Position);
        bool extending = HasFocus && Keyboard.Shift;
        Focus();
        buffer.MoveTo(place, extending);
        Show();
    }

    public void Dragged(Pointer pointer)
    {
        buffer.MoveTo(PlaceAt(pointer.Position), selecting: true);
        Show();
    }

    protected override void OnDisable() => ReleaseKeyboard();

    // The key that ends an edit is obeyed last, so that the screens' shortcuts still count it as typing.
    protected internal override void OnLateUpdate()
    {
        var key = endingKey;
        endingKey = Key.None;
        if (key != Key.None)
            EndEditing();
        if (key is Key.Enter or Key.PadEnter)
            Submitted?.Invoke(Text);
        KeepShown();
    }

    internal void ReadKeyboard()
    {
        string before = Text;
        for (int index = 0; index < Keyboard.Strokes.Count; index++)
        {
            var stroke = Keyboard.Strokes[index];
            if (stroke.Text != null)
                buffer.Insert(stroke.Text);
            else if (Keyboard.Composition.Length == 0)
                Obey(stroke);
        }
        if (Keyboard.Strokes.Count > 0 || Keyboard.Composition != composition)
            Show();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    void Obey(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Left or Key.Right:
                buffer.Move(stroke.Key == Key.Left ? -1 : 1, byWord: stroke.Control, stroke.Shift);
                break;
            case Key.Home or Key.End:
                buffer.MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                buffer.Delete(stroke.Key == Key.Backspace ? -1 : 1, byWord: stroke.Control);
                break;
            case Key.Escape:
                buffer.Reset(beforeEditing);
                endingKey = stroke.Key;
                break;
            case Key.Enter or Key.PadEnter:
                endingKey = stroke.Key;
                break;
            // Control with Alt is how some keyboards type further letters.
            case var key when stroke.Control && !Keyboard.Alt:
                ObeyShortcut(key);
                break;
        }
    }

    void ObeyShortcut(Key key)
    {
        if (key is Key.C or Key.X && !Secret && buffer.Selected.Length > 0)
            Screen.Display.Clipboard = buffer.Selected;
        if (key == Key.X)
            buffer.Insert("");
        else if (key == Key.V)
            buffer.Insert(Screen.Display.Clipboard);
        else if (key == Key.A)
            buffer.SelectAll();
    }

    bool ReleaseKeyboard()
    {
        if (!HasFocus)
            return false;
        Canvases.Current.Focus = null;
        Screen.Display.TextInputArea = null;
        Show();
        return true;
    }
}
