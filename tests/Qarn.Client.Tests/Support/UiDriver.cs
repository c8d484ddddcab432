using Qarn.Engine.Platform;

namespace Qarn.Client.Tests;

/// <summary>
/// Works the interface with injected input, through the real hit test: what a player could not reach cannot be
/// pressed. Texts are compared in English and without their tags.
/// </summary>
public sealed class UiDriver(HeadlessHost host)
{
    /// <summary>Long enough for any card to pop in.</summary>
    const int PatienceFrames = 90;

    /// <summary>Where on a rectangle to try, as shares of its size: a badge may lie over its middle.</summary>
    static readonly Vector2[] aims =
    [
        Anchors.Center,
        new(0.2f, 0.25f),
        new(0.8f, 0.25f),
        new(0.2f, 0.75f),
        new(0.8f, 0.75f),
    ];

    /// <summary>The texts of all labels that show.</summary>
    public List<string> Texts =>
        [.. Shown<Label>().Select(label => Markup.Strip(label.Text)).Where(text => text != "")];

    /// <summary>The running components of a class on the canvases that show, topmost canvas first.</summary>
    public List<T> Shown<T>()
        where T : Component =>
        [
            .. Canvases
                .Current.All.OrderBy(canvas => canvas.Order)
                .Reverse()
                .SelectMany(canvas => canvas.GetAllBelow<T>())
                .Where(component => component.IsRunning && !component.Node.Lineage().Any(node => node.IsDoomed))
                .Distinct(),
        ];

    /// <summary>Some label that shows contains the words.</summary>
    public bool Sees(string words) => Texts.Exists(text => text.Contains(words));

    /// <summary>The first button with that caption on the topmost canvas that has one, covered or not.</summary>
    public UiButton Button(string caption) => Buttons(caption).FirstOrDefault() ?? throw NotFound(caption);

    public List<UiButton> Buttons(string caption) =>
        Shown<UiButton>().FindAll(button => button.Caption != null && Markup.Strip(button.Caption) == caption);

    /// <summary>Presses the first button with that caption that can be reached, scrolling to it if need be.</summary>
    public void Press(string caption) => Tap(caption, () => Buttons(caption).Select(button => button.Rect));

    /// <summary>Presses a rectangle by its name: a close button, an icon, a row.</summary>
    public void PressNamed(string name) =>
        Tap(name, () => Shown<Widget>().Select(widget => widget.Rect).Where(rect => rect.Name == name).Distinct());

    /// <summary>Presses whatever listens under the label that contains the words.</summary>
    public void PressText(string words) =>
        Tap(
            words,
            () => Shown<Label>().Where(label => Markup.Strip(label.Text).Contains(words)).Select(label => label.Rect)
        );

    public void Press(RectNode target) => Tap(target.Name, () => [target]);

    /// <summary>Clicks into the field with that hint and types the text in place of what it held.</summary>
    public TextField Type(string hint, string text)
    {
        var field = Shown<TextField>().Find(field => field.Hint?.Text == hint) ?? throw NotFound(hint);
        Press(field);
        field.Text = "";
        host.Input.Type(text);
        host.Step();
        return field;
    }

    /// <summary>Moves the mouse onto a rectangle.</summary>
    public void Hover(RectNode target)
    {
        host.Input.MoveMouse(target.ScreenArea.Center);
        host.Step();
    }

    /// <summary>Lets animations finish, then writes the interface alone to a PNG file. It needs no graphics card.</summary>
    public void SavePicture(string path)
    {
        host.Step(PatienceFrames);
        Canvases.Current.SavePicture(path, Color.Hex(0x7FB069));
    }

    void Tap(string what, Func<IEnumerable<RectNode>> candidates)
    {
        for (int frame = 0; frame < PatienceFrames; frame++)
        {
            host.Step();
            // What moves under the pointer between press and release is missed, by a player too.
            foreach (var target in candidates().Where(target => !IsAnimating(target) || frame == PatienceFrames - 1))
            {
                if ((AimAt(target) ?? AimAfterScrolling(target)) is not { } pixel)
                    continue;
                host.Click(pixel);
                return;
            }
        }
        if (candidates().FirstOrDefault() is not { } covered)
            throw NotFound(what);
        string cover = Canvases.Current.HitAt(covered.ScreenArea.Center)?.Node.ToString() ?? "nothing";
        throw new InvalidOperationException($"\"{what}\" cannot be reached: a tap on it hits {cover}.");
    }

    static bool IsAnimating(RectNode target) => target.Lineage().Any(Tween.IsMoving);

    static Vector2? AimAt(RectNode target)
    {
        var area = target.ScreenArea;
        var listener = Listener(target);
        foreach (var pixel in aims.Select(aim => area.Min + area.Size * aim))
        {
            bool onScreen = new Rect(Vector2.Zero, Screen.Size).Contains(pixel);
            if (onScreen && listener != null && Listener(Canvases.Current.HitAt(pixel)) == listener)
                return pixel;
        }
        return null;
    }

    static Vector2? AimAfterScrolling(RectNode target)
    {
        if (target.GetAbove<ScrollView>() is not { } scroll)
            return null;
        var away = scroll.Rect.ScreenToLocal(target.ScreenArea.Center) - scroll.Rect.Area.Center;
        scroll.Offset = Math.Clamp(scroll.Offset + (scroll.Direction == Axis.Y ? -away.Y : away.X), 0, scroll.Range);
        return AimAt(target);
    }

    static Node? Listener(RectNode? from) =>
        from
            ?.Lineage()
            .FirstOrDefault(node => node.Get<IClickListener>() != null || node.Get<IPressListener>() != null);

    InvalidOperationException NotFound(string what) =>
        new($"There is no \"{what}\" on the screen, which shows: {string.Join(" | ", Texts)}");
}
