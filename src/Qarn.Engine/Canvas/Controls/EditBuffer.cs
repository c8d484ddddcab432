using System.Text;

namespace Qarn.Engine.Canvas;

/// <summary>One line of text with a caret and a selection. Places are indices between UTF-16 units.</summary>
sealed class EditBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret's place when nothing is selected.</summary>
    public int Mark { get; private set; }

    /// <summary>The greatest length; 0 for none.</summary>
    public int Limit { get; set; }

    public int From => Math.Min(Caret, Mark);
    public int To => Math.Max(Caret, Mark);
    public string Selected => Text[From..To];

    public void Reset(string text)
    {
        SelectAll();
        Insert(text);
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void MoveTo(int place, bool selecting)
    {
        Caret = Math.Clamp(place, 0, Text.Length);
        if (!selecting)
            Mark = Caret;
    }

    /// <summary>Moves the caret one character or word to the left (-1) or right (1).</summary>
    public void Move(int direction, bool byWord, bool selecting)
    {
        bool collapses = !selecting && From != To;
        int edge = direction < 0 ? From : To;
        MoveTo(collapses ? edge : Beside(direction, byWord), selecting);
    }

    /// <summary>Deletes the selection, or else the character or word on one side of the caret.</summary>
    public void Delete(int direction, bool byWord)
    {
        if (From == To)
            MoveTo(Beside(direction, byWord), selecting: true);
        Insert("");
    }

    /// <summary>Replaces the selection with as much of the text as the limit allows, without control characters.</summary>
    public void Insert(string typed)
    {
        int room = Limit > 0 ? Limit - Text.Length + (To - From) : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (accepted.Length + rune.Utf16SequenceLength > room)
                break;
            if (!Rune.IsControl(rune))
                accepted.Append(rune);
        }
        int start = From;
        Text = Text[..start] + accepted + Text[To..];
        MoveTo(start + accepted.Length, selecting: false);
    }

    /// <summary>How many characters stand before a place; a surrogate pair is one.</summary>
    public int CharactersBefore(int place) => place - Text.Take(place).Count(char.IsLowSurrogate);

    public int PlaceAfter(int characters) =>
        Text.EnumerateRunes().Take(characters).Sum(rune => rune.Utf16SequenceLength);

    int Beside(int direction, bool byWord)
    {
        int place = Caret;
        if (!byWord)
        {
            place = Math.Clamp(place + direction, 0, Text.Length);
            return place < Text.Length && char.IsLowSurrogate(Text[place]) ? place + direction : place;
        }
        while (Ahead(place, direction) is ' ')
            place += direction;
        while (Ahead(place, direction) is not (' ' or null))
            place += direction;
        return place;
    }

    char? Ahead(int place, int direction)
    {
        int index = direction < 0 ? place - 1 : place;
        return index >= 0 && index < Text.Length ? Text[index] : null;
    }
}
