/*
 * Draws the row of cards for the troop shown: the hero first, then a place for each unit up to
 * World.MaxUnits. DrawHeroCard and DrawUnitCard describe their card in a Trainee and pass it to
 * DrawSelectable, which draws the ring, frame and tip and wires the tap. They then add the
 * picture, the level and the marks of a queued card on top. The selection itself is kept in the
 * popup's state, which a tap changes through UnitKey.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The hero and the twelve places of the troop shown.
public static partial class DrillPopup
{
    static void DrawCards(Popup popup, Realm realm, WorldArmy? troop)
    {
        if (troop?.Hero is { } hero)
            DrawHeroCard(popup, realm, troop, hero);
        else
            DrawNoHero(CardAt(popup, Hero));
        for (int index = 0; index < World.MaxUnits; index++)
        {
            // With no troop the count is null and the comparison is false, so the places are drawn
            // empty.
            if (index < troop?.Troops.Count)
                DrawUnitCard(popup, realm, troop, index);
            else
                CardAt(popup, index).Empty(0.3f);
        }
    }

    /// <summary>
    /// The hero's index is -1, which puts its card at x = 40 and unit 0 one step further right. The
    /// last unit lands at 40 + 1376 = 1416 whatever MaxUnits is, so the row ends at 1520.
    /// </summary>
    static ItemTile CardAt(Popup popup, int index) =>
        new(popup.Box, 40 + (index + 1) * 1376f / World.MaxUnits, 350, 104);

    static void DrawNoHero(ItemTile tile)
    {
        tile.Empty(0.45f).Tipped(NoHero);
        Pk.Text(tile.Box, "No hero", 40, 380, 104, 40, 20, Pk.Soft, Align.Center);
    }

    static void DrawHeroCard(Popup popup, Realm realm, WorldArmy troop, HeroLoadout hero)
    {
        int level = HeroLevel(troop);
        string name = WorkshopTexts.HeroName(hero);
        // A hero without a job, or with one that has no row in the table, is named without the
        // brackets.
        string job = hero.Job != 0 && PawnTable.Get(hero.Job, 1) is { } row ? $" ({row.Name})" : "";
        string offer = $"Hero {name}{job} Lv.{level} → {level + 1}: {PriceOf(troop, Hero).Words}";
        var tile = DrawSelectable(popup, realm, troop, new Trainee(Hero, name, level, Frames.Yellow, offer));
        var picture = HeroPic(tile, hero, hero.HeroId, inset: 4);
        tile.Level(level);
        tile.Tag("Label_Tapered_02_Yellow", "HERO", 10, -16, 84, 26, 16);
        if (!IsQueued(troop, Hero))
            return;
        picture.Alpha = ItemTile.Dimmed;
        tile.Icon(Pk.ClockIcon, 64, 6, 36);
    }

    static void DrawUnitCard(Popup popup, Realm realm, WorldArmy troop, int index)
    {
        var unit = troop.Troops[index];
        string offer = $"{unit.Name} Lv.{unit.Level} → {ToLevel(unit)}: {PriceOf(troop, index).Words}";
        var tile = DrawSelectable(
            popup,
            realm,
            troop,
            new Trainee(index, unit.Name, unit.Level, Pk.LineFrame(unit.Type), offer)
        );
        var picture = tile.Unit(unit);
        tile.Level(unit.Level);
        // DrillOrderOf gives the order's place in the queue, or a negative number when there is
        // none. ElementAtOrDefault turns that into null instead of throwing, and the card stays
        // undimmed.
        if (realm.DrillQueue.ElementAtOrDefault(Pk.W.DrillOrderOf(Pk.Me, troop.Id, index)) is not { } order)
            return;
        picture.Alpha = ItemTile.Dimmed;
        tile.Icon(Pk.ClockIcon, 60, 2, 40);
        tile.Figure($"→{order.Level + 1}", 2, 2, 60, 34, 24);
    }

    /// <summary>A card's ring, frame, tip and tap.</summary>
    static ItemTile DrawSelectable(Popup popup, Realm realm, WorldArmy troop, Trainee trainee)
    {
        var tile = CardAt(popup, trainee.Index);
        string? why = WhyNot(realm, troop, trainee.Index);
        bool selected = On(popup, trainee.Index);
        // Grey marks a queued card or one that has reached the top. A unit refused for another
        // reason, such as a base unit with no job to take, keeps its own frame, and its tip gives
        // the reason.
        bool grey = IsQueued(troop, trainee.Index) || (why != null && trainee.Level >= Top);
        string tip =
            why ?? (selected ? $"{trainee.Name} Lv.{trainee.Level}: selected (tap to unselect)" : trainee.Offer);
        if (selected)
            tile.Ring(8);
        Pk.Tap(tile.Frame(grey ? Frames.Gray : trainee.Frame).Tipped(tip), Toggle);
        return tile;

        void Toggle()
        {
            // Uses the answer found when the card was drawn. A refused card explains itself in a
            // toast and leaves the selection as it was.
            if (why == null)
                popup.Set(UnitKey(trainee.Index), selected ? 0 : 1);
            else
                popup.Toast(why, bad: true);
        }
    }

    static Image HeroPic(ItemTile tile, HeroLoadout? hero, int heroId, float inset)
    {
        var picture = tile.Unit(Heroes.Get(heroId), inset);
        // Tries a chosen portrait from the pack first, then its bust; without a portrait it takes
        // the bust for the hero's position in Heroes.All. If none is found, the picture that
        // tile.Unit drew stays.
        var likeness = hero is { PortraitId: not 0 }
            ? Gui.Pack?.Sprite($"portrait_{hero.PortraitId}") ?? HeroStage.Bust(hero.PortraitId)
            : HeroStage.ClassBust(Array.IndexOf(Heroes.All, heroId));
        picture.Sprite = likeness ?? picture.Sprite;
        return picture;
    }

    /// <param name="Offer">The tip that says what the next level costs.</param>
    readonly record struct Trainee(int Index, string Name, int Level, string Frame, string Offer);
}
