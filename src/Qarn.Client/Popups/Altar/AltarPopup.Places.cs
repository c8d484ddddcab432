/*
 * Draws the row of hero places from HeroRoll.Of, which supplies the heroes with their states.
 * Heroes fill the places from the left, then come the empty places that the Altar allows, then the
 * locked ones. DrawHero adds the lines that suit the hero's state and, for a fallen one, the price
 * and button that order its return. The width chosen in DrawPlaces is handed down and selects the
 * layout in the methods below it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "Your heroes": a place for each hero that the realm has or may come to have.
public static partial class AltarPopup
{
    const int MostPlaces = 5;
    const float WidePlace = 362;
    const float NarrowPlace = 288;

    static void DrawPlaces(Popup popup, Realm realm, List<Entry> entries)
    {
        var box = popup.Box;
        var heroes = HeroRoll.Of(Pk.W, Pk.Me, realm);
        int allowed = Pk.W.MaxHeroes(Pk.Me);
        Pk.Heading(
            box,
            "Your heroes",
            $"{Pk.W.HeroesOf(Pk.Me)} / {allowed}  ·  places open at Altar Lv.1, 8, 14 and 20",
            556,
            1100,
            28
        );
        // Five narrow places are drawn once the heroes or the allowance reach five, otherwise four
        // wide ones. The heroes count too, so a fifth is shown even if the allowance is lower.
        var (places, width) =
            Math.Max(heroes.Count, allowed) >= MostPlaces ? (MostPlaces, NarrowPlace) : (MostPlaces - 1, WidePlace);
        for (int place = 0; place < places; place++)
        {
            // Spreads the places evenly from 40 to 1520. Narrow ones step by (1480 - 288) / 4 =
            // 298, which leaves gaps of 10; wide ones step by about 372.7.
            float x = 40 + place * (1480 - width) / (places - 1);
            Pk.Piece(box, Pk.Beige, x, 596, width, 180);
            // Heroes are tested before the allowance, so one beyond it is drawn rather than hidden
            // behind a lock.
            if (place < heroes.Count)
                DrawHero(popup, heroes[place], entries, x, width);
            else if (place < allowed)
                Pk.Text(box, "An empty place: recruit a hero", x + 20, 656, width - 40, 60, 24, Pk.Soft, Align.Center);
            else
                DrawLockedPlace(box, place, x, width);
        }
    }

    static void DrawLockedPlace(RectNode box, int place, float x, float width)
    {
        // A starting hero takes a place that no Altar level opens, so the table is read one entry
        // earlier: place 4 reads entry 3. An index outside the table gives 0, which becomes "No
        // more places".
        int level = World.AltarForHeroes.ElementAtOrDefault(Pk.W.Players[Pk.Me].StartHero ? place - 1 : place);
        Pk.Img(box, "lock", x + 24, 652, 70, 70);
        Pk.Text(
            box,
            level > 0 ? $"Opens at Altar Lv.{level}" : "No more places",
            x + 110,
            656,
            width - 130,
            60,
            26,
            Pk.Soft,
            wrap: true
        );
    }

    /// <summary>
    /// Comparing width with NarrowPlace exactly works because DrawPlaces passes the constant
    /// itself. A computed width could miss the match and get the wide layout.
    /// </summary>
    static void DrawHero(Popup popup, HeroRoll.Hero hero, List<Entry> entries, float x, float width)
    {
        const int LongName = 15;
        var box = popup.Box;
        // A narrow place has a smaller picture, or its lines would be cut short.
        var (picture, indent) = width == NarrowPlace ? (76, 96) : (120, 146);
        HeroPic(box, hero.Portrait, hero.Id, x + 14, 610, picture, dim: hero.State != HeroRoll.State.Leading);
        // Entries hold named heroes by portrait and class heroes by hero id, so the lookup key
        // depends on which kind this is. Without a match there is no card button.
        if (entries.Find(entry => entry.Id == (hero.Portrait != 0 ? hero.Portrait : hero.Id)) is { } candidate)
            Pk.InfoButton(
                box,
                x + width - 44,
                606,
                34,
                () => Card(popup, candidate, hero.Loadout),
                hero.Name + ": its card"
            );
        Pk.Text(box, hero.Name, x + indent, 608, width - indent - 50, 34, hero.Name.Length >= LongName ? 22 : 26);
        foreach (var (words, y, h, size) in LinesOf(hero))
            Pk.Text(box, words, x + indent, y, width - indent - 10, h, size);
        // The price is worked out from the loadout, so a fallen hero without one gets no button.
        if (hero is { State: HeroRoll.State.Fallen, Loadout: { } fallen })
            DrawBringBack(popup, hero, fallen, x, width);
    }

    /// <summary>
    /// Gives each line with its top, height and type size. A hero on the way gets a single line
    /// without a level. The last case takes the hero to be leading and needs its Army to be set.
    /// </summary>
    static (string Words, float Y, float H, float Size)[] LinesOf(HeroRoll.Hero hero)
    {
        string job = JobName(hero.HeroJob);
        var rank = (Pk.C(Pk.SOFT, $"Lv.{hero.Level}  ·  {job}"), 642, 30, 22);
        return hero.State switch
        {
            HeroRoll.State.OnTheWay => [(Pk.C(Pk.BLUE, "On the way") + Pk.Dot + job, 644, 30, 21)],
            HeroRoll.State.Fallen => [rank, (Pk.C(Pk.RED, "Fallen") + "  ·  waits here", 672, 30, 22)],
            HeroRoll.State.ComingBack => [rank, (Pk.C(Pk.BLUE, "Coming back..."), 672, 30, 22)],
            _ => [rank, (Leads(hero.Army!), 672, 30, 21), (Outlook(hero.Level), 702, 28, 19)],
        };
    }

    static string Leads(WorldArmy troop) =>
        $"Leads {BuildingPopups.TroopName(troop)}  ·  "
        + (Pk.W.AtHome(troop) ? Pk.C(Pk.GREEN, "at home") : Pk.C(Pk.SOFT, "away"));

    static string Outlook(int level) =>
        level >= HeroKit.MaxLevel ? Pk.C(Pk.GREEN, "Top level") : Pk.C(Pk.SOFT, "Trains at the Drill Ground");

    static void DrawBringBack(Popup popup, HeroRoll.Hero hero, HeroLoadout fallen, float x, float width)
    {
        long ms = Pk.W.AltarSeconds(Pk.Me, World.ReviveSeconds(fallen)) * 1000L;
        // The price stands beside the button, or above it in a narrow place.
        var (y, room) = width == NarrowPlace ? (696, width - 28) : (736, width - 160);
        var price = Pk.Cost(popup.Box, World.ReviveCost(fallen), x + 14, y, 36, 18, Pk.W.RealmOf(Pk.Me), ms);
        // In a wide place the room is 362 - 160 = 202, so the price ends at x + 216, just short of
        // the button at x + 222. Change these numbers together.
        Pk.Squeeze(price, x + 14, y, room, 36);
        string? why = WhyQueueFull(Pk.W, Pk.Me);
        Pk.ActionButton(
            popup.Box,
            "Button_02_Blue",
            "Bring back",
            x + width - 140,
            728,
            128,
            48,
            BringBack,
            why,
            size: 18
        );

        // The hero is named by its Index in the roll, not by portrait or hero id.
        void BringBack() =>
            popup.Do(
                new Command(CommandKind.Revive, Pk.Me, hero.Index),
                $"Bringing back {hero.Name}  ·  in the Altar's queue"
            );
    }
}
