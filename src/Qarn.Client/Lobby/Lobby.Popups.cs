namespace Qarn.Client;

// The one popup slot that every lobby popup goes through, the toast and the sign-in popup.
public sealed partial class Lobby
{
    const float PopupMargin = 40;
    const float PopupPadding = 104;
    const float LoginWidth = 860;
    const int LongestEntry = 120;
    const float ToastSeconds = 3.2f;
    const float ToastWide = 980;
    const float ToastHigh = 76;
    const float ToastDown = 276;

    /// <summary>Beside a drawer: what the toast keeps from the drawer and the window's edge.</summary>
    const float ToastGap = 16;

    /// <summary>Narrower than this beside a drawer, the toast keeps its place at the top centre.</summary>
    const float ToastNarrowest = 440;

    /// <summary>How far the close button stands out above a popup's card and beside its right edge.</summary>
    const float CloseOut = 84 / 2 - 18;

    static readonly Color Dimmed = new(0, 0, 0, 0.55f);
    static readonly Color ToastColour = new(0.08f, 0.12f, 0.2f, 0.9f);

    RectNode? detail;
    RectNode? toast;

    /// <summary>The card of the popup that is open, inside the holder that fits it to the screen.</summary>
    RectNode? detailCard;

    /// <summary>The name of the last login sent, or the email of a sign-up, that the sign-in popup starts from.</summary>
    string loginId = "";
    float toastUntil;

    /// <summary>The inner width of the popup that is open.</summary>
    float popupInner;

    /// <summary>The card of a new popup in the popup slot, which replaces the one before.</summary>
    public RectNode Popup(float width) => OpenSlot(width, padX: 52, padY: 40);

    /// <summary>A new popup's body: a vertical stack that grows with what is put in it.</summary>
    RectNode PopupBody(float width, string name, float spacing)
    {
        var body = Ui.Rect(Popup(width), name);
        Ui.VStack(body, spacing);
        Ui.FitContent(body, width: false, height: true);
        return body;
    }

    RectNode OpenSlot(float width, int padX, int padY)
    {
        width = Math.Min(width, ScreenFit.CanvasWidth - PopupMargin);
        popupInner = width - PopupPadding;
        CloseDetail();
        detail = Ui.Fill(Ui.Rect(root, "Detail"));
        Beneath(detail, toast);
        var dim = Gui.Block(detail, Dimmed, "Dim");
        dim.CatchesPointer = true;
        Ui.Fill(dim).Add(new TapArea { Tapped = CloseDetail });

        // The card pops in at its own scale; the holder shrinks it where it is taller than the screen.
        var holder = Ui.At(Ui.Rect(detail, "Fit"), Anchors.Center, Anchors.Center, Vector2.Zero, Vector2.Zero);
        var card = detailCard = Gui.Card(holder, width, Gui.PopupBox, padX, padY, spacing: 18);
        Ui.At(card, Anchors.Center, Anchors.Center, Vector2.Zero, card.Size);
        holder.Add<FitsHeight>().Card = card;
        CloseButton(card, CloseDetail);
        Tween.PopIn(card);
        return card;
    }

    /// <summary>
    /// Shrinks a popup taller or wider than the screen, the close button over its corner too, until all of it shows: a popup
    /// grows with what it holds, so this is looked at in each frame.
    /// </summary>
    sealed class FitsHeight : Component
    {
        /// <summary>What the close button leaves between itself and the window's edge, both sides together.</summary>
        const float CloseMargin = 16;

        public RectNode Card = null!;

        protected override void OnLateUpdate()
        {
            var holder = (RectNode)Node;
            float high = Card.Height + 2 * CloseOut;
            float wide = Card.Width + 2 * CloseOut;
            float scale = high > 0 ? Math.Min(1, (ScreenFit.CanvasHeight - CloseMargin) / high) : 1;
            scale = Math.Min(scale, (ScreenFit.CanvasWidth - CloseMargin) / wide);
            if (Math.Abs(holder.UniformScale - scale) > 0.001f)
                holder.UniformScale = scale;
        }
    }

    public void CloseDetail()
    {
        detail?.Destroy();
        detail = null;
    }

    /// <summary>The round close button over the card's top right corner, outside its layout.</summary>
    public void CloseButton(RectNode card, Action close)
    {
        const float Side = 84;
        const float Inset = 18;
        var button = Gui.Spawn("Button_Close_Circle_01", card);
        button.GetOrAdd<LayoutSize>().Ignored = true;
        Ui.At(button, Anchors.TopRight, Anchors.Center, new Vector2(-Inset, -Inset), new Vector2(Side));
        Gui.Pressable(button, close);
    }

    /// <summary>Destroys every child of the rect, last child first.</summary>
    public static void Clear(RectNode rect)
    {
        for (int index = rect.Children.Count - 1; index >= 0; index--)
            rect.Children[index].DestroyNow();
    }

    /// <summary>Puts a layer just opened under one that must stay over it, when that one is up.</summary>
    static void Beneath(RectNode layer, RectNode? over)
    {
        if (over.IsAlive())
            layer.SiblingIndex = over.SiblingIndex;
    }

    /// <summary>A short message over everything else on the screen, in place of the one before.</summary>
    public void Toast(string text)
    {
        toast?.Destroy();
        var panel = Ui.Panel(root, ToastColour, 24, "Toast").Rect;
        (Vector2 at, float wide) = ToastPlace();
        Ui.At(panel, Anchors.Top, Anchors.Top, at, new Vector2(wide, ToastHigh));
        panel.Add(new ToastPlacing { Lobby = this });
        var words = Gui.Text(panel, text, 28, Color.White, Align.Center).AutoSize(18, 28);
        Ui.Fill(words, 12);
        Tween.PopIn(panel);
        toast = panel;
        toastUntil = GameTime.RealNow + ToastSeconds;
    }

    /// <summary>
    /// The toast stands at the top centre, unless an open drawer or popup has its fields, buttons or words there:
    /// then over the dimmed page beside the drawer, clear of the purse's amounts too where there is room for that, or
    /// above the popup, where there is room for it. A party invitation that is shown keeps its buttons free too.
    /// </summary>
    (Vector2 At, float Wide) ToastPlace()
    {
        var (from, to, down) = ToastRoom();
        (from, to, down) = ClearOfTheInvitation(from, to, down);
        float wide = Math.Min(ToastWide, to - from - 2 * ToastGap);
        return (new Vector2((from + to - ScreenFit.CanvasWidth) / 2, -down), wide);
    }

    /// <summary>The stretch across the canvas the toast may take, in units from its left edge, and how far down.</summary>
    (float From, float To, float Down) ToastRoom()
    {
        float canvasWide = ScreenFit.CanvasWidth;
        var topCentre = (0f, canvasWide, ToastDown);
        if (drawer.IsAlive())
        {
            // The chat drawer stands on the left, the friends drawer on the right, beside the purse.
            bool onLeft = drawerKind == ChatDrawer;
            float covered = (onLeft ? ChatDrawerWidth : FriendsDrawerWidth) + DrawerInset;
            var (from, to) = onLeft ? (covered, canvasWide) : (0f, canvasWide - covered);
            if (to - from - 2 * ToastGap < ToastNarrowest)
                return topCentre;
            return (PastThePurse(from, to, ToastDown), to, ToastDown);
        }
        if (detailCard.IsAlive() && detailCard.ParentRect is { } holder)
        {
            float scale = holder.UniformScale;
            float above = (ScreenFit.CanvasHeight - detailCard.Height * scale) / 2 - CloseOut * scale;
            if (above < ToastHigh + 2 * ToastGap)
                return topCentre;
            float down = (above - ToastHigh) / 2;
            return (PastThePurse(0, canvasWide, down), canvasWide, down);
        }
        return topCentre;
    }

    float PurseRight() => purse!.AnchoredPosition.X + purse.Width;

    /// <summary>
    /// Where the toast's stretch meets the shown invitation, the toast takes the wider side of the card when that
    /// holds it clear of the purse too; else it stands under the card, clear of the purse where there is room for
    /// that, or, where the card stands above a drawer, under the drawer.
    /// </summary>
    (float From, float To, float Down) ClearOfTheInvitation(float from, float to, float down)
    {
        if (inviteCard.IsAlive() is false || inviteCard!.Get<InvitationPlace>() is not { } placed)
            return (from, to, down);
        // A popup opened after the invitation dims it with the rest of the screen.
        if (detail.IsAlive() && detail!.SiblingIndex > inviteCard.SiblingIndex)
            return (from, to, down);
        float cardHigh = placed.Card.Height;
        var (at, scale) = InvitePlace(cardHigh);
        float right = ScreenFit.CanvasWidth + at.X;
        float left = right - InviteWidth * scale;
        float top = -at.Y;
        float bottom = top + cardHigh * scale;
        float wide = Math.Min(ToastWide, to - from - 2 * ToastGap);
        float middle = (from + to) / 2;
        bool across = middle - wide / 2 < right + ToastGap && middle + wide / 2 > left - ToastGap;
        bool band = down < bottom + ToastGap && down + ToastHigh > top - ToastGap;
        if (!across || !band)
            return (from, to, down);
        // Beside the card only where the toast leaves the purse readable too.
        float leftFrom = OverThePurse(down) ? Math.Max(from, PurseRight()) : from;
        float leftRoom = left - leftFrom;
        float rightRoom = to - right;
        if (Math.Max(leftRoom, rightRoom) - 2 * ToastGap >= ToastNarrowest)
            return leftRoom >= rightRoom ? (leftFrom, left, down) : (right, to, down);
        // Under a card that stands above a drawer lies the drawer's title: the toast goes under the drawer.
        bool overDrawer =
            drawer.IsAlive()
            && (
                drawerKind == ChatDrawer
                    ? from < DrawerInset + ChatDrawerWidth
                    : to > ScreenFit.CanvasWidth - DrawerInset - FriendsDrawerWidth
            );
        float underDrawer = (ScreenFit.CanvasHeight + DrawerHeight) / 2 + ToastGap;
        if (overDrawer && underDrawer + ToastHigh <= ScreenFit.CanvasHeight)
            return (from, to, underDrawer);
        float under = bottom + ToastGap;
        return (PastThePurse(from, to, under), to, under);
    }

    /// <summary>Where the toast's stretch starts so as to leave the purse's amounts and buttons readable, when it has room.</summary>
    float PastThePurse(float from, float to, float down)
    {
        if (!OverThePurse(down))
            return from;
        float past = Math.Max(from, PurseRight());
        return to - past - 2 * ToastGap >= ToastNarrowest ? past : from;
    }

    /// <summary>A toast this far down stands level with the purse.</summary>
    bool OverThePurse(float down) =>
        purse.IsAlive()
        && down < -purse!.AnchoredPosition.Y + purse.Height
        && down + ToastHigh > -purse.AnchoredPosition.Y;

    /// <summary>
    /// Places the toast in each frame while it is up: a popup gets its size only once it is laid out, after the toast
    /// that came with it, and a drawer or popup may open or close, or the window change, under a toast already shown.
    /// </summary>
    sealed class ToastPlacing : Component
    {
        public Lobby Lobby = null!;

        protected override void OnLateUpdate()
        {
            var panel = (RectNode)Node;
            var (at, wide) = Lobby.ToastPlace();
            if (panel.AnchoredPosition != at)
                panel.AnchoredPosition = at;
            if (panel.Size.X != wide)
                panel.Size = new Vector2(wide, ToastHigh);
        }
    }

    /// <summary>
    /// The sign-in popup, for every action that needs an account while there is none. It starts from the name last
    /// typed, and says why the last login was refused when it was.
    /// </summary>
    public void ShowLogin() => ShowLogin(refusal: null);

    void ShowLogin(string? refusal)
    {
        var card = Popup(LoginWidth);
        Form.Line(card, "Log in", 44, GuiPack.Ink);
        string hint = $"Log in with your Qarn 3D email, or your {BuildSettings.StudentHost} username or email.";
        Form.Line(card, hint, 26, GuiPack.InkSoft);
        var id = Gui.Field(card, "Username or email", loginId, LongestEntry);
        var password = Gui.Field(card, "Password", "", LongestEntry, secret: true);
        id.Submitted += _ => password.Focus();
        password.Submitted += typed => LogIn(id.Text, typed);
        if (refusal != null)
            Form.Line(card, Markup.Literal(refusal), 26, Form.Refusal);

        var row = Form.Row(card);
        Gui.Button(row, "Log in", ButtonStyle.Go, () => LogIn(id.Text, password.Text), Form.ButtonHeight, 260);
        Gui.Button(row, "Cancel", ButtonStyle.Secondary, CloseDetail, Form.ButtonHeight, 220);

        var account = Form.Row(card);
        Gui.Button(account, "Create account", ButtonStyle.Gold, ShowSignUp, Form.ButtonHeight, 300);
        Gui.Button(
            account,
            "Forgot password",
            ButtonStyle.Secondary,
            () => App.OpenUrl(AccountSignUp.ForgotPage),
            Form.ButtonHeight,
            300
        );
    }

    void LogIn(string id, string password)
    {
        loginId = id.Trim();
        Net?.Login(loginId, password);
        CloseDetail();
    }

    void ShowSignUp() => AccountSignUp.Fill(Popup(LoginWidth), back: BackFromSignUp);

    void BackFromSignUp(string email)
    {
        if (email != "")
            loginId = email;
        ShowLogin();
    }

    /// <summary>
    /// A refused login opens the sign-in popup again on the name that was typed, unless the player has gone on to
    /// another popup, over which a toast says it.
    /// </summary>
    void TellRefusedLogin(string refusal)
    {
        if (detail.IsAlive())
            Toast(Markup.Literal(refusal));
        else
            ShowLogin(refusal);
    }
}
