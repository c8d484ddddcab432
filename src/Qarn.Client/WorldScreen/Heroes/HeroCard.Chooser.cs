/*
 * Lets a hero's leader look be changed in a popup laid over the card. Chooser makes a HeroDraft,
 * which holds the selection until it is confirmed, and Fill draws the whole panel from that draft.
 * Each option changes the draft and then calls Fill again, so the widgets keep no state of their
 * own. Lead sends the draft as a command; if it is accepted, Reopen waits briefly and replaces the
 * card with one built from the world's army.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The panel in which the owner chooses a portrait, or the plain hero's Expertise and job.
public sealed partial class HeroCard
{
    /// <summary>
    /// Five options of 230 with four gaps of 14 take 1206 of the body's 1320; a sixth would need
    /// 1450 and run over the edge.
    /// </summary>
    const int OptionsPerRow = 5;

    /// <summary>Long enough for a command to come back from the server.</summary>
    const float ReopenSeconds = 0.6f;

    /// <summary>
    /// Null until the popup is first opened and again after CloseChooser; body and draft are set
    /// only by Chooser, so Fill must not run before it.
    /// </summary>
    RectNode? chooser;
    RectNode body = null!;
    HeroDraft draft = null!;

    public void Chooser(WorldArmy army)
    {
        // Clears an earlier popup first, or a second press of Change would stack another one whose
        // node is no longer held.
        CloseChooser();
        // TestMine steps in when there is no client or the client has no profile yet.
        draft = new HeroDraft(army, NetClient.Instance?.Mine ?? TestMine);
        chooser = Gui.TopLeft(Gui.Spawn("Popup_Box_01_Basic", Box), 120, 150, 1400, 730);
        Ui.Catcher(chooser);
        Tween.PopIn(chooser);
        body = Gui.TopLeft(Ui.Rect(chooser, "Body"), 40, 30, 1320, 670);
        Ui.VStack(body, spacing: 14);
        Fill(army);
    }

    void CloseChooser()
    {
        chooser?.Destroy();
        chooser = null;
    }

    void Fill(WorldArmy army)
    {
        // Everything below is added to the body's vertical stack in call order, so the old rows
        // have to go first and the order of the calls is the order on screen.
        body.DestroyChildren();
        ChooserLine("Portrait", 34, GuiPack.InkWarm, 44);
        PortraitOptions(army);
        if (!draft.LoggedIn)
            ChooserLine("Log in to lead with your repaired portraits.", 22, GuiPack.InkSoft, 30);
        // A portrait brings its own Expertise, which is only displayed; the plain hero's Expertise
        // and job can be picked here.
        if (draft.Portrait == HeroDraft.Plain)
        {
            ExpertiseOptions(army);
            JobOptions(army);
        }
        else
        {
            PortraitsExpertise();
        }
        ChooserButtons(army);
    }

    void ChooserButtons(WorldArmy army)
    {
        var row = Ui.Rect(body, "Go");
        Ui.HStack(row, spacing: 16, align: Align.Center);
        Ui.Size(row, height: 96);
        // The refusal is worked out at each Fill, so it disappears as soon as one Expertise has
        // been toggled on.
        Gui.Button(row, "Lead with these", ButtonStyle.Go, () => Lead(army), 90, 320)
            .RefusedBy(draft.Picked.Count == 0 ? "pick at least one Expertise" : null);
        Gui.Button(row, "Cancel", ButtonStyle.Secondary, CloseChooser, 90, 220);
    }

    void ChooserLine(string text, float size, Color colour, float height) =>
        Ui.Size(Gui.Text(body, text, size, colour), height: height);

    RectNode ChooserRow(string name, float spacing, float height)
    {
        var row = Ui.Rect(body, name);
        Ui.HStack(row, spacing);
        Ui.Size(row, height: height);
        return row;
    }

    /// <summary>
    /// Joined delegates run in order: the draft changes first, and Fill then draws the changed
    /// draft. The other way round, the panel would show the selection before the press.
    /// </summary>
    Action ThenFill(WorldArmy army, Action choose) => choose + (() => Fill(army));

    void PortraitOptions(WorldArmy army)
    {
        var options = draft.Repaired.Select(portrait => (portrait.Id, portrait.Name));
        // The plain hero comes first, ahead of the repaired portraits. With 6 portraits there are
        // 7 options, which makes one row of 5 and one of 2.
        foreach (var inRow in options.Prepend((HeroDraft.Plain, draft.PlainName)).Chunk(OptionsPerRow))
        {
            var row = ChooserRow("Portraits", spacing: 14, height: 128);
            foreach (var (id, name) in inRow)
                PortraitOption(row, army, id, name);
        }
    }

    void PortraitOption(RectNode row, WorldArmy army, int id, string name)
    {
        var option = Ui.Rect(row, name);
        Ui.Size(option, 230, 128);
        Gui.Pressable(option, ThenFill(army, () => draft.Choose(id)));
        int tier = draft.TierOf(id);
        // The plain hero has its own picture and no tier word; a portrait's picture is found by a
        // key made from its id, such as "portrait:7" for id 7.
        var (picture, caption) =
            id == HeroDraft.Plain ? (Lobby.PlainPicture, name) : ($"portrait:{id}", $"{name}\n{Lobby.TierWord(tier)}");
        // The 80 wide picture is centred in the 230 wide option, (230 - 80) / 2 = 75, and the
        // caption from 82 to 128 fills the rest of its height.
        var holder = Gui.TopLeft(Ui.Rect(option, "Pic"), 75, 0, 80, 80);
        Lobby.Avatar(holder, picture, tier, 80, id == draft.Portrait ? Lobby.Selected : null);
        Gui.Text(option, caption, 20, GuiPack.Ink, Align.Top).At(0, 82, 230, 46);
    }

    void PortraitsExpertise()
    {
        int tier = draft.TierOf(draft.Portrait);
        string heading = $"Its Expertise  ({Portraits.TierName[tier]}: HP and attack +{Portraits.StatBonus(tier)}%)";
        ChooserLine(heading, 30, GuiPack.InkWarm, 44);
        var row = ChooserRow("Its Expertise", spacing: 12, height: 66);
        // These labels are not pressable, unlike the buttons of ExpertiseOptions, as a portrait's
        // Expertise is not changed here.
        foreach (var (place, id) in draft.Picked.Index())
            Ui.Size(ExpertiseLabel(row, place, id), 260, 60);
        ChooserLine("Reroll a portrait's Expertise on its page (Portraits, in the Lobby).", 22, GuiPack.InkSoft, 34);
    }

    void ExpertiseOptions(WorldArmy army)
    {
        ChooserLine($"Expertise: {draft.Picked.Count} of {draft.Slots()}", 30, GuiPack.InkWarm, 44);
        var grid = WorldView.GridRect(body, "Expertise", new(236, 40), new(10, 4), columns: 5);
        foreach (var (id, name) in draft.Options)
            ChoiceButton(grid, name, draft.Picked.Contains(id), ThenFill(army, () => draft.Toggle(id)), 236, 60);
    }

    void JobOptions(WorldArmy army)
    {
        var row = ChooserRow("Jobs", spacing: 10, height: 50);
        Ui.Size(Gui.Text(row, "Job", 26, GuiPack.InkWarm), 70, 46);
        // The jobs depend on the draft's class. The loop variable is new for each pass, so each
        // button's action keeps its own job.
        foreach (int job in Jobs.JobsOf(HeroSkills.LineOf(draft.Class)))
            ChoiceButton(
                row,
                PawnTable.Get(job, 1)?.Name ?? "Job",
                job == draft.Job,
                ThenFill(army, () => draft.Job = job),
                196,
                46
            );
    }

    static void ChoiceButton(RectNode parent, string caption, bool chosen, Action choose, float width, float height) =>
        Gui.Button(parent, caption, chosen ? ButtonStyle.Go : ButtonStyle.Secondary, choose, height, width)
            .RichText?.AutoSize(14, 22);

    void Lead(WorldArmy army)
    {
        // Do gives back null when it takes the command and otherwise the reason for refusing it.
        // After a refusal the popup and its draft stay, so the player can change the selection and
        // try again.
        if (WorldSession.Do(draft.ToCommand()) is { } refusal)
            ToastBar.Show(frame.Canvas!, "Can't: " + refusal, bad: true);
        else
            Run(Reopen(army));
    }

    /// <summary>
    /// Finds the army again by its id, so that the new card shows what the world holds after the
    /// wait. The closed callback is handed on because Open closes this card instantly, without
    /// calling it. If the army is gone or has no hero, Open returns before closing anything and
    /// this card stays.
    /// </summary>
    IEnumerable<Wait> Reopen(WorldArmy army)
    {
        yield return Wait.RealSeconds(ReopenSeconds);
        // A card that is popping out is closed, though it has not been destroyed yet.
        if (Current == this)
            Open(WorldSession.World?.Armies.Find(other => other.Id == army.Id), closed);
    }
}
