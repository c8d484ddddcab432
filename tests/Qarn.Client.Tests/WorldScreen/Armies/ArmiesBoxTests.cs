/*
 * Checks the cards for a player's own troops: the box that lists them, its page for equipping
 * weapons, the march picker and the panel of a single army. A test prepares World directly, opens
 * a card through View, presses buttons by their captions and then compares the shown text with
 * World. An open card takes in a change to World only after time has passed or after
 * BuildArmiesBox, so such a step comes before the check. The last test takes these and the
 * neighbouring cards through many states in Chinese and collects what is still English.
 */
using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed partial class ArmiesBoxTests : ArmiesTest
{
    /// <summary>
    /// Counts in World and not on the card, so it shows whether the commands really changed the
    /// units.
    /// </summary>
    static int UnitsWith(int piece) =>
        Enumerable.Range(0, FirstTroop.Troops.Count).Count(unit => World.GearOf(FirstTroop, unit, 1) == piece);

    [Fact]
    public void OpeningAnyOfTheCardsLeavesTheWorldAlone()
    {
        // The cards need something to show: a troop with a hero and some pieces in stock. All of
        // this is set up before the guarded part, since it changes the world itself.
        var led = HeroTroop();
        StockPieces(3);
        Pass(1);
        View.sendArmy = FirstTroop;
        (Action Open, string Sign)[] cards =
        [
            (View.OpenArmiesBox, "YOUR ARMIES"),
            (() => View.OpenArmy(led), "Tap to see the hero"),
            (View.OpenMarchList, "None coming."),
            (() => View.OpenMarchPicker(FreeLand), "March 1 troop"),
            (() => HeroCard.Open(led, null)!.Chooser(led), "Lead with these"),
            (() => AreaArmies.Open(Capital, null), "ARMIES IN THIS AREA"),
            (View.OpenWorldMap, "On the map"),
        ];
        AssertWorldUntouchedBy(() =>
        {
            foreach (var (open, sign) in cards)
            {
                // The sign must be seen once the card has opened and be gone after Escape.
                // Otherwise a card left open could cover the next one or supply its sign.
                open();
                Host.Advance(1.2f);
                AssertSees(sign);
                Host.Press(Key.Escape);
                Host.Advance(0.5f);
                Assert.False(User.Sees(sign), sign);
            }
            Scene.Find<Reminders>()!.ShowFirstDue();
        });
    }

    [Fact]
    public void ATroopIsRenamedInPlaceAndEscapeOnlyEndsTheTyping()
    {
        View.OpenArmiesBox();
        string hint = $"Troop {FirstTroop.Id}";
        // The spaces around the name are trimmed. The field is found by its hint, which stays
        // "Troop" and the number even after the troop has a title.
        User.Type(hint, " Vanguard ");
        Host.Press(Key.Enter);
        Assert.Equal("Vanguard", FirstTroop.Title);

        Host.Advance(0.6f);
        User.Type(hint, "<b>");
        Host.Press(Key.Enter);
        AssertSees("Can't: no such name");

        User.Type(hint, "Rear");
        Host.Press(Key.Escape);
        Assert.True(View.ArmiesBoxOpen);
    }

    [Fact]
    public void RowButtonsSwitchTheArrivalAndLeaveForTheFormation()
    {
        var troop = FirstTroop;
        View.OpenArmiesBox();
        // One switch with two captions: pressing "Keep formation" turns it into "Arrive together",
        // and pressing that turns it back.
        User.Press("Keep formation");
        Assert.True(troop.Together);
        AssertSees("each unit goes from its place straight to the fight");
        User.Press("Arrive together");
        Assert.False(troop.Together);

        User.Press("Weapons: off");
        AssertSees("needs gear", "Weapons: on");
        User.Press("Details");
        Assert.Equal((false, true), (View.ArmiesBoxOpen, View.TroopCardOpen));

        View.OpenArmiesBox();
        // The click handler is called directly, and the troop's id must then be noted in the
        // session as the one being shaped.
        User.Button("Formation").Clicked(default);
        Assert.Equal(troop.Id, WorldSession.ShapingArmy);
    }

    /// <summary>
    /// On a wide screen the box and the picker stand as they always have: the heading in the middle of the box, each
    /// row as high as its lines of six tiles, and the equipping page's buttons below the last line of its pieces.
    /// </summary>
    [Fact]
    public void TheWideBoxAndPickerKeepTheirPlaces()
    {
        // Two troops alone, so that the list holds both in sight.
        World.Armies.RemoveAll(troop => troop.Owner == 0);
        // One troop is full and the other has six units, so the heights of a long and a short row
        // can be compared in both cards.
        var full = HeroTroop(World.MaxUnits);
        var six = World.Raise(0, soldiers: 6, hero: null);
        // The keys are copied to a list first, because the loop removes entries from the
        // collection they come from. Emptying it leaves just the five pieces added next.
        foreach (int piece in Mine.Armoury.Keys.Where(Items.IsPiece).ToList())
            Mine.Armoury.Remove(piece);
        World.WithPieces(5);

        View.OpenArmiesBox();
        Host.Advance(1.2f);
        var box = CanvasNamed("Your armies");
        Assert.Equal((520, 26, 460, 62), TopLeft(box.FindDeep("Label_Tapered_01_Yellow")!));
        Assert.Equal((1364, 26, 103, 105), TopLeft(box.FindDeep(CloseButton)!));
        Assert.Equal((1214, 14, 170, 66), TopLeft(ButtonIn(RowOf(box, full), "Details")));
        // The full troop's row is 316 higher than the other here, which is 2 × 158; in the picker
        // the difference is 158.
        Assert.Equal((592, 276), (RowOf(box, full).Height, RowOf(box, six).Height));

        User.Press("Equip weapons");
        Host.Advance(0.5f);
        // Five pieces take two lines of four.
        Assert.Equal((60, 412, 330, 70), TopLeft(User.Button("Fill empty Weapon 1").Rect));
        Assert.Equal((1180, 412, 260, 70), TopLeft(User.Button("Take all off").Rect));
        User.Press("Back to the list");
        View.CloseArmiesBox();

        View.OpenMarchPicker(FreeLand);
        Host.Advance(1.2f);
        var picker = CanvasNamed("March");
        Assert.Equal((434, 276), (RowOf(picker, full).Height, RowOf(picker, six).Height));
        Assert.Equal((890, 820, 560, 90), TopLeft(ButtonIn(picker, "Tick troops to march")));

        // Single throws unless exactly one row belongs to the troop. For the picker the number
        // must be followed by two spaces, so "Troop 1" isn't taken for "Troop 12".
        static RectNode RowOf(Node card, WorldArmy troop) =>
            card.Subtree()
                .OfType<RectNode>()
                .Single(row => row.Name == "Troop" && row.GetAllBelow<Label>().Any(label => Names(label.Text, troop)));

        // The name field's hint in the box, the first line in the picker.
        static bool Names(string text, WorldArmy troop) =>
            text == $"Troop {troop.Id}" || text.StartsWith($"Troop {troop.Id}  ", StringComparison.Ordinal);

        static RectNode ButtonIn(Node under, string caption) =>
            under.GetAllBelow<UiButton>().Single(button => button.Caption == caption).Rect;

        // Turns the position of a node's centre, with y pointing up, into the distance of its
        // corner from the left and the top. A close button of 103 × 105 centred at (1415.5, -78.5)
        // gives (1364, 26). It holds only for nodes anchored at the parent's top left with a
        // central pivot.
        static (float, float, float, float) TopLeft(Node node)
        {
            var rect = (RectNode)node;
            var (at, size) = (rect.AnchoredPosition, rect.Size);
            return (MathF.Round(at.X - size.X / 2), MathF.Round(-at.Y - size.Y / 2), size.X, size.Y);
        }
    }

    [Fact]
    public void BulkEquipFillsUntilTheStockIsOutAndTakesAllOff()
    {
        View.OpenArmiesBox();
        User.Press("Equip weapons");
        // With nothing in stock the missing weapons are the reason given; once there are pieces,
        // the same button names the Blacksmith's level instead.
        Assert.StartsWith("No more weapons in warehouse", User.Button("Fill empty Weapon 2").Why);

        int piece = StockPieces(3);
        StockPieces(1, blueprint: 2);
        // The stock was changed behind the open page, so the page is built again before a piece
        // can be pressed.
        View.BuildArmiesBox();
        User.PressText($"{Items.Name(piece)} ×3");
        Assert.Equal("Weapon 2 opens at Blacksmith level 8", User.Button("Fill empty Weapon 2").Why);
        User.Press("Fill all empty");
        Assert.Equal(3, UnitsWith(piece));
        AssertSees($"3 {Items.Name(piece)} put on  ·  No more weapons");

        User.Press("Take all off");
        User.Press("Take all off");
        // Checked after the second press: no unit holds the piece, and all 3 are in the store
        // again, so none was lost or doubled.
        Assert.Equal((0, 3), (UnitsWith(piece), World.InStore(0, piece)));
        AssertSees("3 pieces back in the armoury");
    }

    [Fact]
    public void AFillNeverCountsMoreThanTheStockThoughEveryCommandIsAccepted()
    {
        int sent = 0;
        // Five places ask for a weapon but only 3 are in stock. The stock alone must stop the
        // commands, as Accept refuses none of them.
        var (putOn, message) = WorldView.HandOut(stock: 3, new int[5], Accept);
        Assert.Equal((3, 3), (putOn, sent));
        Assert.StartsWith("No more weapons", message);
        // A refusal doesn't end the round: the middle place is still served, which makes 1 put on,
        // and the message is the first refusal, not the last.
        Assert.Equal((1, "first"), WorldView.HandOut<string?>(stock: 3, ["first", null, "second"], answer => answer));

        // Null means that the command was accepted; any text is the reason for a refusal.
        string? Accept(int place)
        {
            sent++;
            return null;
        }
    }

    [Fact]
    public void TheArmyPanelFollowsItsArmyUntilItIsGone()
    {
        var troop = HeroTroop();
        View.OpenArmy(troop);
        AssertSees("READY", "Knight  Lv.1", "4/12 units");
        User.Press("Home");
        AssertSees("it is already home");

        Fight(troop);
        // LevelXp is indexed by level, so this is just enough for level 3. The open panel must
        // show the fight and the new level without being opened again.
        troop.Hero!.Xp = HeroKit.LevelXp[3];
        Host.Advance(0.6f);
        AssertSees("FIGHTING", "Knight  Lv.3", "Watch");
        Assert.Empty(User.Buttons("Units"));
        Assert.Equal("it is fighting", User.Button("Choose a target").Why);

        // When its army is gone the panel closes by itself and the bottom bar returns.
        World.Armies.Remove(troop);
        Host.Advance(1);
        Assert.False(User.Sees("FIGHTING"));
        Assert.True(View.bottomBar.Active);
    }

    [Fact]
    public void TheArmyPanelOpensTheHeroAndAsksForATarget()
    {
        var troop = HeroTroop();
        View.OpenArmy(troop);
        User.PressNamed("Hero");
        AssertSees("TANK · LEADER");
        // Closing the hero's card leads back to the army's panel, whose button is pressed next.
        User.PressNamed(CloseButton);
        Assert.Null(HeroCard.Current);

        User.Press("Choose a target");
        // The troop is both the one to send and the one selected, so the next tap on a plot is
        // taken as its target.
        Assert.Equal((troop, troop), (View.sendArmy, View.selectedArmy));
        AssertSees("Now tap the plot to go to.");
    }

    /// <summary>Two Latin letters together, but for the "Lv" of a level, are English that was left untranslated.</summary>
    [GeneratedRegex("(?!Lv)[A-Za-z]{2,}")]
    private static partial Regex LatinWords { get; }

    /// <summary>What the shown labels, the greyed buttons' reasons and the toasts still say in English.</summary>
    void CollectEnglish(SortedSet<string> english, string where)
    {
        // Only labels that have a preprocessor and aren't verbatim count here; others may show
        // English rightly. Markup is stripped first, because the letters of a tag would look like
        // an English word.
        var labels = User.Shown<Label>().Where(label => label.Preprocessor != null && !label.Verbatim);
        // The reason of a greyed button is kept in English on the button and isn't among the
        // labels, so it is translated here as it would be shown.
        var reasons = User.Shown<UiButton>().Where(button => !button.Interactable && button.Why != null);
        IEnumerable<string> texts =
        [
            .. labels.Select(label => Markup.Strip(label.ShownText)),
            .. reasons.Select(button => Lang.T(button.Why!)),
        ];
        // "Lv2" passes: the lookahead refuses a match at "Lv", and the "v" alone is too short. The
        // place is put in front of each text, and the set keeps a repeated finding once.
        foreach (string text in texts.Where(text => LatinWords.IsMatch(text)))
            english.Add($"{where}: {text}");
    }

    [Fact]
    public void TheArmiesBoxTheUnitCardAndTheForgeLeaveNoEnglishInChinese()
    {
        Lang.Set(Lang.Chinese);
        // Findings are gathered over the whole walk and checked once at the end, so one run
        // reports every untranslated text and not just the first.
        var english = new SortedSet<string>();
        HeroTroop();
        View.OpenArmiesBox();
        Host.Advance(1);
        CollectEnglish(english, "list");
        // Buttons are still looked up by their English captions, although Chinese is on the
        // screen.
        User.Press("Weapons: off");
        Host.Advance(1);
        CollectEnglish(english, "weapons");
        User.Press("Equip weapons");
        Host.Advance(1);
        SavePicture("chinese-army-cards", "equip-no-pieces");
        CollectEnglish(english, "no pieces");
        User.Press("Fill all empty");
        Host.Advance(0.2f);
        CollectEnglish(english, "no pieces, filled");

        // Until here the page had no pieces; now it is built again with some, since a filled page
        // has texts that the empty one lacks.
        int piece = StockPieces(3);
        World.WithPieces(5);
        View.BuildArmiesBox();
        Host.Advance(1);
        CollectEnglish(english, "pieces");
        User.PressText($"{Items.Name(piece)} ×3");
        User.Press("Fill all empty");
        Host.Advance(0.2f);
        CollectEnglish(english, "filled");
        User.Press("Fill all empty");
        Host.Advance(0.2f);
        CollectEnglish(english, "filled again");
        // Level 8 opens Weapon 2, which brings the texts for a second slot.
        World.WithSmith(8);
        View.BuildArmiesBox();
        Host.Advance(1);
        SavePicture("chinese-army-cards", "equip-two-slots");
        CollectEnglish(english, "two slots");
        View.CloseArmiesBox();

        // Level 1 shows the cards with Weapon 2 still closed, level 8 with it open, so the wording
        // of both states is read.
        foreach (int smith in new[] { 1, 8 })
        {
            World.WithSmith(smith).WithPieces(12);
            View.OpenTroopCard(FirstTroop);
            Host.Advance(1);
            CollectEnglish(english, $"troop card, Blacksmith Lv.{smith}");
            View.OpenUnitCard(FirstTroop, 1);
            Host.Advance(1);
            CollectEnglish(english, $"unit card, Blacksmith Lv.{smith}");
            User.Press("Weapon 2");
            Host.Advance(1);
            CollectEnglish(english, $"unit card's Weapon 2, Blacksmith Lv.{smith}");
            View.CloseUnitCard();
            View.OpenForgeCard();
            foreach (var tab in new[] { "Blueprints", "Forge", "Inventory" })
            {
                User.Press(tab);
                Host.Advance(1);
                SavePicture("chinese-army-cards", $"forge-{tab}-{smith}");
                CollectEnglish(english, $"forge's {tab}, Blacksmith Lv.{smith}");
            }
            // Both cards are closed and given time to go, so the second round starts without texts
            // from the first.
            View.CloseForgeCard();
            View.CloseTroopCard();
            Host.Advance(0.5f);
        }
        // English is set again before the assertion, because a failing assertion throws and would
        // skip a line after it.
        Lang.Set(Lang.English);
        Assert.True(english.Count == 0, string.Join("\n", english));
    }
}
