using Qarn.Sim;

namespace Qarn.Client;

// What lies over the formation field: the two arrows' tags, the way back, how the troop enters a battle, what the
// view is for, and the four saved formations.
public sealed partial class BattleView
{
    const float SlotsCardWidth = 430;
    const float SlotRowWidth = 390;
    const float SlotRowHeight = 64;

    /// <summary>An online command comes back from the server before the world is read again.</summary>
    const float OnlineWaitSeconds = 0.6f;

    const float OfflineWaitSeconds = 0.05f;

    ScreenCanvas? shapeHud;
    Label? shapeNote;
    RectNode? shapeEnemyTag;
    RectNode? shapeEntryTag;

    /// <summary>The <see cref="SlotsKey"/> at the last build of the interface.</summary>
    string? shapeSlotsKey;

    static float ServerWait => WorldSession.Online ? OnlineWaitSeconds : OfflineWaitSeconds;

    /// <summary>Builds the interface again from the troop; the note line keeps what it said.</summary>
    public void BuildShapeHud()
    {
        string note = shapeNote?.Text ?? "";
        Ui.Theme = theme;
        shapeSlotsKey = SlotsKey();
        shapeHud?.Destroy();
        shapeHud = Ui.Canvas("Formation HUD", 10);
        (shapeEnemyTag, shapeEntryTag, shapeNote) = (null, null, null);
        if (ShapeTroop is not { } troop)
            return;

        shapeEnemyTag = ShapeTag(
            shapeHud,
            "<b>ENEMY</b>: your troop attacks this way",
            new Color(0.78f, 0.16f, 0.13f, 0.92f)
        );
        shapeEntryTag = ShapeTag(shapeHud, "Your troop comes in from this edge", new Color(0.88f, 0.42f, 0.16f, 0.92f));
        PlaceShapeTags();

        Gui.Button(shapeHud, "Done", ButtonStyle.Go, ShapeBack, 90, 260).Pin(Anchors.BottomRight, -24, 24, 260, 90);
        AddMovesButton(shapeHud, troop);
        AddShapeCard(shapeHud, troop, note);
        AddSlotsCard(shapeHud);
    }

    void AddMovesButton(ScreenCanvas canvas, WorldArmy troop)
    {
        UiButton moves = troop.Together
            ? Gui.Button(canvas, "Arrive together", ButtonStyle.Gold, SwitchMoves, 90, 360)
            : Gui.Button(canvas, "Keep formation", ButtonStyle.Primary, SwitchMoves, 90, 360);
        moves.Pin(Anchors.BottomRight, -300, 24, 360, 90);

        void SwitchMoves()
        {
            int together = troop.Together ? 0 : 1;
            var command = new Command(CommandKind.TroopMoves, WorldSession.Me, troop.Id, together, 0);
            if (WorldSession.Do(command) is { } refusal)
                ShapeSay("Can't: " + refusal);
            else if (together == 1)
                ShapeSay("Arrive together: each unit goes from its place straight to the fight.");
            else
                ShapeSay(
                    "Keep formation: in battle the troop walks in as one block, at its slowest unit's pace, until it "
                        + "meets the enemy."
                );
            HudSoon();
        }
    }

    void AddShapeCard(ScreenCanvas canvas, WorldArmy troop, string note)
    {
        RectNode card = Gui.Card(canvas, LookCardWidth, IvoryFrame, padX: 28, padY: 16, spacing: 6);
        Ui.At(card, Anchors.Top, Anchors.Top, new Vector2(0, -16), new Vector2(LookCardWidth, 0));
        string hero = troop.Hero != null ? " and the hero" : "";
        string title = $"Formation: {PlotNames.Troop(troop)}  ·  {troop.Troops.Count} units{hero}";
        Ui.Size(Gui.Text(card, title, 30, GuiPack.InkWarm, Align.Center), width: LookLineWidth);
        string help =
            "<b>The enemy is at the top</b> (red arrow): the top row is your front line. The troop comes in from the "
            + "orange edge. Tap a unit, then a tile: it stands there (two swap). In a battle the whole shape goes "
            + "where it fits on the green tiles, turned to face the enemy.";
        Ui.Size(Gui.Text(card, help, 22, GuiPack.InkSoft, Align.Center), width: LookLineWidth);
        shapeNote = Gui.Text(card, note, 22, UiTheme.Good, Align.Center);
        Ui.Size(shapeNote, LookLineWidth, 30);
    }

    void AddSlotsCard(ScreenCanvas canvas)
    {
        RectNode card = Gui.Card(canvas, SlotsCardWidth, IvoryFrame, padX: 20, padY: 16, spacing: 8);
        Ui.At(card, Anchors.Left, Anchors.Left, new Vector2(20, -20), new Vector2(SlotsCardWidth, 0));
        Ui.Size(Gui.Text(card, "<b>Saved formations</b>", 26, GuiPack.InkWarm), width: SlotRowWidth);
        string where = WorldSession.Online ? "On your account: on every device." : "On this device (offline).";
        Ui.Size(Gui.Text(card, where, 18, GuiPack.InkSoft), width: SlotRowWidth);
        string?[] texts = SlotTexts();
        for (int slot = 0; slot < FormationSlots.Count; slot++)
            AddSlotRow(card, slot, FormationSlots.Parse(slot < texts.Length ? texts[slot] : null));
    }

    void AddSlotRow(RectNode card, int slot, FormationSlots.Slot saved)
    {
        RectNode row = Ui.Rect(card, "Slot");
        Ui.Size(row, SlotRowWidth, SlotRowHeight);
        string name = saved.Name != "" ? Markup.Name(saved.Name) : $"Formation {slot + 1}";
        string text = saved.Empty
            ? $"{slot + 1}. <color=#9A8B76>empty</color>"
            : $"{slot + 1}. {name} <size=16>({saved.Places.Count})</size>";
        Gui.Text(row, text, 22, GuiPack.Ink).AutoSize(14, 22).At(0, 0, 190, SlotRowHeight);

        UiButton use = Gui.Button(row, "Use", ButtonStyle.Primary, () => UseSlot(slot), 58, 90).At(196, 3, 90, 58);
        use.Interactable = !saved.Empty;
        Gui.Button(row, "Save", ButtonStyle.Secondary, () => SaveHere(slot), 58, 96).At(292, 3, 96, 58);
    }

    /// <summary>A coloured tag with an arrow, for a place on the field.</summary>
    public static RectNode ShapeTag(RectNode root, string text, Color colour)
    {
        Image tag = Gui.Block(root, colour, "Tag");
        Ui.At(tag, Anchors.BottomLeft, Anchors.Left, Vector2.Zero, new Vector2(470, 64));
        tag.Rect.GetOrAdd<OpacityGroup>().CatchesPointer = false;
        Image arrow = Gui.Picture(tag, "arrow_up", 44);
        arrow.Color = Color.White;
        arrow.Pin(Anchors.Left, 12, 0, 44, 44);
        Gui.Text(tag, text, 24, Color.White, outline: true).OneLine().AutoSize(14, 24).At(64, 4, 396, 56);
        return tag;
    }

    /// <summary>Moves the tags to the points beyond the front and back rows, once the overlay has found those.</summary>
    public void PlaceShapeTags()
    {
        if (Camera.Main is not { } camera || shapeEnemyTag == null || shapeFrontZ == float.MinValue)
            return;
        PlaceTag(camera, shapeEnemyTag, new Vector3(1.1f, 0, shapeFrontZ + 1.2f));
        PlaceTag(camera, shapeEntryTag!, new Vector3(1.1f, 0, shapeBackZ - 1.1f));
    }

    static void PlaceTag(Camera camera, RectNode tag, Vector3 at)
    {
        Vector3 point = camera.ToScreen(at);
        tag.Active = point.Z > 0;
        tag.ScreenPosition = point.AsVector2();
    }

    /// <summary>The saved formations and how the troop enters a battle, as one text that changes with either.</summary>
    public string SlotsKey() =>
        string.Join('\n', SlotTexts().Select(text => text ?? "")) + "|" + (ShapeTroop?.Together == true ? 1 : 0);

    /// <summary>Sets the note line, when the interface has one.</summary>
    public void ShapeSay(string text)
    {
        if (shapeNote is { IsDestroyed: false })
            shapeNote.Text = text;
    }

    /// <summary>Online the account's four, which may not have come yet; offline the profile's, at least four.</summary>
    public static string?[] SlotTexts()
    {
        if (WorldSession.Online && NetClient.Instance is { } client)
            return client.Formations;
        List<string> kept = Profile.Current.formations;
        return [.. kept, .. Enumerable.Repeat("", Math.Max(0, FormationSlots.Count - kept.Count))];
    }

    public static void SaveSlot(int slot, string text)
    {
        if (WorldSession.Online && NetClient.Instance is { } client)
        {
            client.SaveFormation(slot, text);
            return;
        }
        Profile profile = Profile.Current;
        while (profile.formations.Count < FormationSlots.Count)
            profile.formations.Add("");
        profile.formations[slot] = FormationSlots.Clean(text);
        profile.Save();
    }

    /// <summary>Saves the troop's shape into a slot, under the troop's title.</summary>
    public void SaveHere(int slot)
    {
        if (ShapeTroop is not { } troop)
            return;
        SaveSlot(slot, FormationSlots.Text(FormationSlots.From(troop, World.TitleOf(troop))));
        ShapeSay($"Saved in slot {slot + 1}. Use it on any troop to set it up the same way.");
        if (!WorldSession.Online)
            BuildShapeHud();
    }

    /// <summary>Lays a saved formation on the troop: each unit to a place of its own kind.</summary>
    public void UseSlot(int slot)
    {
        FormationSlots.Slot saved = FormationSlots.Parse(SlotTexts()[slot]);
        if (ShapeTroop is not { } troop || saved.Empty)
            return;
        string shape = FormationSlots.ApplyText(saved, troop);
        var command = new Command(CommandKind.Formation, WorldSession.Me, troop.Id, 1, 0, shape);
        if (WorldSession.Do(command) is { } refusal)
            ShapeSay("Can't: " + refusal);
        else
        {
            string name = saved.Name != "" ? saved.Name : $"Formation {slot + 1}";
            ShapeSay("\"" + Markup.Name(name) + "\" laid on the troop: each unit to a place of its own kind.");
        }
        RebuildSoon();
    }

    /// <summary>Builds the field again once the world has had time to take the command.</summary>
    public void RebuildSoon() => Run(AfterServerWait(() => RebuildShape()));

    public void HudSoon() => Run(AfterServerWait(BuildShapeHud));

    IEnumerable<Wait> AfterServerWait(Action then)
    {
        yield return Wait.Seconds(ServerWait);
        if (!leaving && ShapeTroop != null)
            then();
    }
}
