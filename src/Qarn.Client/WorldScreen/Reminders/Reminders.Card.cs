namespace Qarn.Client;

public sealed partial class Reminders
{
    const float CardWidth = 640;

    ScreenCanvas? canvas;

    /// <summary>"Don't remind me again" is ticked.</summary>
    bool tick;

    public void Show(Reminder r)
    {
        Close();
        lastShown = shownAt[r.Key] = GameTime.RealNow;
        tick = false;
        canvas = Ui.Canvas("Reminder", order: 45);
        var holder = Ui.Rect(canvas, "Holder");
        Ui.At(holder, Anchors.BottomRight, Anchors.BottomRight, AboveBar, new Vector2(CardWidth, 330));
        holder.UniformScale = HolderScale;
        Build(holder, r);
        Tween.SlideIn(holder, new Vector2(CardWidth, 0));
        ScreenFit.Changed += Fit;
    }

    /// <summary>
    /// Above the bottom bar, which is higher in portrait, and left of the right bar once there is one: its buttons stay
    /// in reach while the card is up.
    /// </summary>
    Vector2 AboveBar => new(-24 - RightBarRoom, ScreenFit.Portrait ? 290 : 160);

    float HolderScale => Math.Min(1, (ScreenFit.CanvasWidth - RightBarRoom - 32) / CardWidth);

    /// <summary>How much of the screen's right side the right bar takes, measured from the edge.</summary>
    float RightBarRoom => View?.RightBarLeft is { } left ? Math.Max(0, ScreenFit.CanvasWidth - left) : 0;

    /// <summary>A window turned on its side keeps the card above the bar, which has changed height.</summary>
    void Fit(bool portrait)
    {
        if (canvas?.Find("Holder") is not RectNode holder)
            return;
        holder.UniformScale = HolderScale;
        Run(MoveOnceStill(holder));
    }

    // A card still sliding in makes for the place it was given, and moves on from there.
    IEnumerable<Engine.Scenes.Wait> MoveOnceStill(RectNode holder)
    {
        yield return Engine.Scenes.Wait.Until(() => holder.IsDestroyed || !Tween.IsMoving(holder));
        if (!holder.IsDestroyed)
            holder.AnchoredPosition = AboveBar;
    }

    public void Later() => Done(null);

    /// <summary>Ends the card, and switches the reminder off for good when the box is ticked.</summary>
    public void Done(string? key)
    {
        if (tick && (key ?? LastKey()) is { } unwanted && !Off(unwanted))
        {
            Profile.Current.remindersOff.Add(unwanted);
            Profile.Current.Save();
        }
        Close();
    }

    public void Close()
    {
        ScreenFit.Changed -= Fit;
        canvas?.Destroy();
        canvas = null;
    }

    void Build(RectNode holder, Reminder reminder)
    {
        holder.DestroyChildren();
        Ui.Catcher(Ui.Fill(Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", holder)));
        Gui.Picture(holder, "Item_Bell_01_Gold", 64).At(22, 18, 64, 64);
        Gui.Text(holder, $"<b>{reminder.Title}</b>", 32, GuiPack.Ink).At(98, 24, 460, 50);
        Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", holder), Later).At(562, 12, 62, 64);
        Gui.Text(holder, reminder.Text, 24, GuiPack.InkWarm, Align.TopLeft).At(26, 86, 588, 120).AutoSize(16, 24);
        Gui.TopLeft(Gui.TickBox(holder, tick ? "X" : null), 26, 224, 56, 56);
        Gui.Text(holder, "Don't remind me again", 24, GuiPack.Ink).At(92, 230, 300, 44);
        Gui.Pressable(Ui.Rect(holder, "Tick"), Flip).At(20, 218, 360, 68);
        Gui.Button(holder, "Show me", ButtonStyle.Go, ShowMe, 72, 200).At(414, 216, 200, 72);

        void Flip()
        {
            tick = !tick;
            Build(holder, reminder);
        }

        void ShowMe()
        {
            Done(reminder.Key);
            reminder.ShowMe?.Invoke();
        }
    }
}
