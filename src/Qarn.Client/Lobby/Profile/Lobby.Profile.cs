/*
 * Draws a player's profile in a popup and sends the changes one makes to one's own. ShowProfile
 * sets profileUid, asks the server for the profile and opens the popup; FillProfile then clears
 * the body and rebuilds it from net.Viewed, or shows a loading line while that is missing or
 * belongs to someone else. The buttons flip choosingPicture or showCollection and call FillProfile
 * again, so the view follows those fields. RefreshProfile redraws an open popup but leaves it
 * alone while a name is being typed.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// A player's profile as the server sends it: picture, name, level, match records and collection. One's own can be
// renamed, given another picture, and have its reward fragments picked.
public sealed partial class Lobby
{
    const float ProfileWidth = 1180;
    const float HeadHeight = 170;
    /// <summary>
    /// Limits both the input field and the cleaning in Rename, so the two agree on the longest
    /// name.
    /// </summary>
    const int NameLimit = 18;

    /// <summary>
    /// Gives the order of the record lines. The values also index profile.Modes directly, so that
    /// collection must reach the highest of them.
    /// </summary>
    static readonly byte[] RecordModes = [MatchModes.Classic, MatchModes.Quick, MatchModes.Mini];

    RectNode? profileBody;
    /// <summary>
    /// The player the popup was opened for. FillProfile compares it with the profile that arrived,
    /// so a late answer about another player is not drawn.
    /// </summary>
    int profileUid;
    bool choosingPicture;
    /// <summary>
    /// ShowProfile does not reset this, unlike choosingPicture, so the tab chosen last also opens
    /// for the next player.
    /// </summary>
    bool showCollection;
    TextField? profileName;

    /// <summary>A player's profile; 0 is one's own.</summary>
    public void ShowProfile(int uid)
    {
        // The double negation reads: no connection object, or one that needs a login or has
        // failed, leads to the login screen.
        if (Net is not { Status: not (NetClient.State.NeedLogin or NetClient.State.Failed) } net)
        {
            ShowLogin();
            return;
        }
        if (uid == 0)
            uid = net.Uid;
        profileUid = uid;
        choosingPicture = false;
        // A profile already held for the same player is kept, so it can be shown at once while the
        // new answer is on its way; one of another player is dropped.
        if (net.Viewed != null && net.Viewed.Uid != uid)
            net.Viewed = null;
        net.AskProfile(uid);
        profileBody = PopupBody(ProfileWidth, "Profile", 18);
        FillProfile();
    }

    public void FillProfile()
    {
        // Null means that no popup has been opened yet, or that RefreshProfile has found it gone.
        if (profileBody == null)
            return;
        Clear(profileBody);
        // Clear has just emptied the body, so the old field must be forgotten too, or
        // RefreshProfile would ask a removed field for its focus.
        profileName = null;
        if (Net is not { Viewed: { } profile } net || profile.Uid != profileUid)
        {
            Line(profileBody, "Loading the profile...", 32, GuiPack.InkSoft, Align.Center, 120);
            return;
        }
        bool mine = profile.Uid == net.Uid;
        ProfileHead(profile, mine);
        if (mine)
            MyEdits(profile);
        // The chooser drawn by MyEdits takes the room of the tabs and what lies under them, so the
        // fill ends here.
        if (choosingPicture)
            return;
        ProfileTabs(profile, mine);
        if (showCollection)
        {
            var area = Ui.Rect(profileBody, "Collection");
            // One's own popup also holds the rename row, so its collection gets 90 less height.
            Ui.Size(area, height: mine ? 470 : 560);
            OwnedCollection(Scroll(area), profile, mine);
            return;
        }
        MatchRecords(profile);
    }

    /// <summary>
    /// Redraws with what net.Viewed holds now. A popup that no longer shows is forgotten here,
    /// which turns later FillProfile calls into no-ops.
    /// </summary>
    public void RefreshProfile()
    {
        if (!Shows(profileBody))
        {
            profileBody = null;
            return;
        }
        // A rebuild makes a new field filled with the stored name, which would throw away what is
        // being typed.
        if (profileName is { HasFocus: true })
            return;
        FillProfile();
    }

    void ProfileHead(PlayerProfile profile, bool mine)
    {
        var head = Ui.Rect(profileBody!, "Head");
        Ui.Size(head, height: HeadHeight);
        var picture = Box(head, "Picture", 160, 160);
        Gui.TopLeft(picture, 0, 5, 160, 160);
        Avatar(picture, profile.Avatar, profile.BestTier, 160);
        if (mine)
            Gui.Pressable(picture, TogglePictures);
        Gui.Text(head, Markup.Name(profile.Name), 46, GuiPack.Ink).At(170, 6, 640, 60).OneLine().AutoSize(24, 46);
        string best =
            profile.BestTier < 1 ? "No portraits repaired yet" : "Best portrait: " + TierWord(profile.BestTier);
        Gui.Text(head, $"UID {profile.Uid}\n{best}", 26, GuiPack.InkSoft).At(170, 72, 640, 84);
        CopyUid(head, profile.Uid, 340, 74);
        LevelBadge(head, profile.Level, profile.Xp, 830, 12, 230);
    }

    /// <summary>A button that puts the UID on the clipboard, and says so.</summary>
    public void CopyUid(RectNode parent, int uid, float x, float y)
    {
        // Declared before the button is made because Copy captures it, and C# requires a captured
        // local to be assigned before Copy is passed on.
        UiButton? button = null;
        button = Gui.Button(parent, "Copy", ButtonStyle.Secondary, Copy, 40, 110).At(x, y, 110, 40);

        void Copy()
        {
            Screen.Display.Clipboard = uid.ToString(CultureInfo.InvariantCulture);
            button?.SetLabel("Copied");
        }
    }

    /// <summary>
    /// Draws the rename row, and the picture chooser below it while choosingPicture is set. The
    /// rename callback reads field.Text when pressed, so it gets the text as typed by then, and
    /// sends the current avatar along unchanged.
    /// </summary>
    public void MyEdits(PlayerProfile profile)
    {
        var row = Row(profileBody!, "Name", 16, 96);
        var field = Gui.Field(row, "Your name", profile.Name, NameLimit);
        Ui.Size(field.Rect, flexW: 1);
        profileName = field;
        Button(row, "Rename", ButtonStyle.Primary, 190, 84, () => Rename(field.Text, profile.Avatar));
        Button(row, choosingPicture ? "Done" : "Picture", ButtonStyle.Secondary, 190, 84, TogglePictures);
        if (choosingPicture)
            PictureChooser(profile);
    }

    void TogglePictures()
    {
        choosingPicture = !choosingPicture;
        FillProfile();
    }

    /// <summary>
    /// The typed text goes through Clean first; if nothing is left of it, a toast asks for a name
    /// and nothing is sent.
    /// </summary>
    void Rename(string typed, string avatar)
    {
        string name = Qarn.Sim.Net.Clean(typed, NameLimit);
        if (name == "")
        {
            Toast("A name, please");
            return;
        }
        Net?.SetProfile(name, avatar);
        Toast("Saved");
    }

    /// <summary>
    /// Lists the stock pictures first, with tier 0, then the player's portraits whose tier is above
    /// 0. A portrait record with Id 7 and Tier 2 becomes the avatar PortraitPrefix + 7, drawn at
    /// tier 2.
    /// </summary>
    void PictureChooser(PlayerProfile profile)
    {
        var choices = Avatars
            .Pictures.Select(picture => (Avatar: picture, Tier: 0))
            .Concat(
                profile
                    .Portraits.Where(record => record.Tier > 0)
                    .Select(record => (Avatar: Avatars.PortraitPrefix + record.Id, record.Tier))
            )
            .ToList();
        // Up to 94 pictures: they scroll within the room that the screen leaves, and a few take only their rows.
        var area = Ui.Rect(profileBody!, "Chooser");
        var list = Scroll(area);
        var grid = Ui.Rect(list, "Pictures");
        // Eight cells of 96 with seven gaps of 10 make a row 838 wide. 94 pictures fill 12 rows,
        // which with 11 gaps of 12 are 1284 high, hence the scrolling.
        var layout = grid.Add<GridLayout>();
        (layout.Cell, layout.Spacing, layout.Columns, layout.Align) = (
            new Vector2(96),
            new Vector2(10, 12),
            8,
            Align.Top
        );
        Ui.FitContent(grid, width: false, height: true);
        foreach (var (avatar, tier) in choices)
        {
            var cell = Ui.Rect(grid, "Pick " + avatar);
            bool worn = avatar == profile.Avatar;
            Avatar(cell, avatar, tier, 92, worn ? Selected : null);
            Gui.Pressable(cell, () => Pick(profile, avatar));
        }
        // Comes after the loop, when the grid holds its cells and its height can follow from them.
        FitScroll((RectNode)profileBody!.Parent!, area, list);
    }

    /// <summary>
    /// Picking the worn picture does nothing and leaves the chooser open. Another one is sent with
    /// the stored name, not with text typed in the field, and the chooser is gone at the next
    /// FillProfile.
    /// </summary>
    void Pick(PlayerProfile profile, string avatar)
    {
        if (avatar == profile.Avatar)
            return;
        Net?.SetProfile(profile.Name, avatar);
        choosingPicture = false;
    }

    void ProfileTabs(PlayerProfile profile, bool mine)
    {
        var row = Row(profileBody!, "Tabs", 14, 76);
        Tab("Match records", !showCollection, false);
        Tab("Collection", showCollection, true);
        if (mine && profile.Choices > 0)
        {
            // One choice reads "Pick 1 fragment", three read "Pick 3 fragments".
            string label = $"Pick {profile.Choices} fragment{(profile.Choices == 1 ? "" : "s")}";
            Button(row, label, ButtonStyle.Gold, 300, 70, ShowChoice);
        }

        void Tab(string label, bool on, bool collection) =>
            Button(
                row,
                label,
                on ? ButtonStyle.Primary : ButtonStyle.Secondary,
                280,
                70,
                () =>
                {
                    showCollection = collection;
                    FillProfile();
                }
            );
    }

    void MatchRecords(PlayerProfile profile)
    {
        foreach (byte mode in RecordModes)
        {
            var record = profile.Modes[mode];
            // A best place below 1 means there is none to show, so a dash stands in for it.
            string best = record.Best < 1 ? "-" : Place(record.Best);
            Line(
                profileBody!,
                $"<b>{MatchModes.Name(mode)}</b>   played {record.Played}  ·  wins {record.Wins}  ·  top 3: {record.Top3}  ·  best {best}",
                26,
                GuiPack.InkWarm,
                height: 40
            );
        }
        Line(
            profileBody!,
            "Fragments, Bronze Tallies and Coins are won in Classic, Quick and Mini Matches: the higher you finish, the more you get.",
            22,
            GuiPack.InkFaint
        );
    }

    /// <summary>The level, a bar of the experience towards the next, and the figures.</summary>
    public static void LevelBadge(RectNode parent, int level, int xp, float x, float y, float w)
    {
        const float BarHeight = 22;
        const float LeastFill = 20;
        // The level is held within 1 to Max before it is used to look up the experience needed for
        // the next.
        int shown = Math.Clamp(level, 1, PlayerLevels.Max);
        int next = PlayerLevels.ToNext(shown);
        Gui.Text(parent, $"Lv {shown}", 44, GuiPack.Orange, Align.Right, numbers: true).At(x, y, w, 56);
        var bar = Ui.Panel(parent, GuiPack.SandDark, 10, "Xp bar").At(x, y + 66, w, BarHeight);
        // A next below 1 marks the top level: the bar is then full, and the division by zero is
        // avoided. With 50 of 200 XP the fill is 0.25, which on a width of 230 gives 57.5.
        float fill = next >= 1 ? Math.Clamp(xp / (float)next, 0, 1) : 1;
        // No experience draws no fill at all, while a little is widened to LeastFill so that it
        // can be seen: 5 of 200 on a width of 230 would be 5.75 and becomes 20.
        if (fill > 0)
            Ui.Panel(bar.Rect, GuiPack.Orange, 10, "Xp").At(0, 0, Math.Max(LeastFill, fill * w), BarHeight);
        string figures = next < 1 ? "Top level" : $"{xp} / {next} XP";
        Gui.Text(parent, figures, 22, GuiPack.InkSoft, Align.Right, numbers: true).At(x, y + 94, w, 30);
    }
}
