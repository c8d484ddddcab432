namespace Qarn.Client;

// The pieces that every detail card is made of: the card over a dimmer, its head, its lines and its buttons.
public sealed partial class PlayerGallery
{
    const string CardFrame = "Popup_Box_02_DecoLine_Basic";
    const float HeadPicture = 120;

    /// <summary>A new card over the page, in place of the one before. Rows are added to what it gives, in order.</summary>
    public RectNode DetailCard(float width)
    {
        CloseDetail();
        var dimmer = Ui.Fill(Ui.Rect(root, "Detail"));
        var shade = dimmer.Add<Image>();
        shade.Color = new Color(0, 0, 0, 0.55f);
        Gui.Pressable(dimmer, CloseDetail);
        detail = dimmer;

        var holder = Ui.At(Ui.Rect(dimmer, "Fit"), Anchors.Center, Anchors.Center, Vector2.Zero, Vector2.Zero);
        var card = Gui.Card(holder, width, CardFrame, padX: 52, padY: 40, spacing: 14);
        Ui.At(card, Anchors.Center, Anchors.Center, Vector2.Zero, card.Size);
        holder.Add(new FitsScreen { Card = card });
        var close = Gui.Spawn("Button_Close_Circle_01", card);
        Ui.At(close, Anchors.TopRight, Anchors.Center, new Vector2(-18, -18), new Vector2(84, 84));
        close.GetOrAdd<LayoutSize>().Ignored = true;
        Gui.Pressable(close, CloseDetail);
        Tween.PopIn(card);
        return card;
    }

    /// <summary>The picture, moved into the head, beside the name and the subtitle under it.</summary>
    public static RectNode DetailHead(RectNode card, Image picture, string name, string sub)
    {
        var row = Ui.Rect(card, "Head");
        Ui.Size(row, height: 130);
        Ui.HStack(row, 24, 0, Align.Left);
        picture.Node.SetParent(row);
        Ui.Size(picture.Rect, HeadPicture, HeadPicture);
        string words = name + "\n<size=28>" + Ui.Rich(sub, GuiPack.InkSoft) + "</size>";
        Ui.Size(Gui.Text(row, words, 48, GuiPack.Ink), height: 130, flexW: 1);
        return row;
    }

    /// <summary>A bold label over its text. Each line of the text carries its own tags, and so is translated on its own.</summary>
    public static Label Line(RectNode card, string label, string text)
    {
        var lines = text.Split('\n').Select(line => $"<size=26>{Ui.Rich(line, GuiPack.InkWarm)}</size>");
        var line = Gui.Text(card, $"<b>{label}</b>\n" + string.Join("\n", lines), 28, GuiPack.Ink);
        line.Wrap = true;
        return line;
    }

    public void DetailButtons(RectNode card)
    {
        var row = Ui.Rect(card, "Row");
        Ui.Size(row, height: 96);
        Ui.HStack(row, 16, 0, Align.Center);
        Gui.Button(row, "Back", ButtonStyle.Secondary, CloseDetail, height: 88);
    }

    /// <summary>A framed figure at the first level, and at the top level too when that differs.</summary>
    public static RectNode Stat(RectNode row, string icon, string name, string lv1, string lv6)
    {
        var box = Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", row);
        Ui.Size(box, 270, 110);
        Gui.Picture(box, icon, 56).At(16, 27, 56, 56);
        string soft = UiTheme.Html(GuiPack.InkSoft);
        string text = $"<size=22><color={soft}>{name}</color></size>\n{lv1}";
        if (lv6 != lv1)
            text += $"<size=22><color={soft}>  to {lv6}</color></size>";
        Gui.Text(box, text, 34, GuiPack.Ink).At(84, 10, 180, 90);
        return box;
    }

    /// <summary>A picture of a pack sprite, for a card's head.</summary>
    static Image HeadSprite(RectNode card, string sprite) => Gui.Picture(card, sprite, HeadPicture);

    /// <summary>
    /// Shrinks a card that is taller or wider than the screen to fit it, as a dialog is, however long its texts have
    /// made it. It scales the card's holder, so that the card's own pop-in is left alone.
    /// </summary>
    sealed class FitsScreen : Component
    {
        const float Margins = 32;

        public RectNode Card = null!;

        protected override void OnLateUpdate()
        {
            var holder = (RectNode)Node;
            float room = Math.Min(
                (ScreenFit.CanvasWidth - Margins) / Math.Max(1, Card.Width),
                (ScreenFit.CanvasHeight - Margins) / Math.Max(1, Card.Height)
            );
            float scale = Math.Min(1, room);
            if (Math.Abs(holder.UniformScale - scale) > 0.001f)
                holder.UniformScale = scale;
        }
    }
}
