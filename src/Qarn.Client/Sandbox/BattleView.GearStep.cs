/*
 * Builds the page on which a side's looks and each troop's equipment are set. GearStep draws the
 * side's choices and then one GearCard per troop, which calls UnitGear for each unit and
 * WeaponGear for the exclusive weapon. The callbacks hold on to the troop and unit objects they
 * were drawn with and change them in place inside TestDo. Levels and tiers are kept in range by
 * the buttons, with a unit's upper limit coming from its kind.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The fourth step: a side's looks, and for each troop its units' levels, weapons and horses, its hero's level and
// portrait tier, and its exclusive weapon.
public sealed partial class BattleView
{
    const int HighestHeroLevel = 10;
    const int HighestPortraitTier = 8;
    /// <summary>
    /// The highest seed for a weapon's effects; the roll button starts again at 1 after it.
    /// </summary>
    const int WeaponSeeds = 9973;
    const float GearLabelWidth = 300;

    /// <summary>What a troop's card leaves inside its margins.</summary>
    const float CardInnerWidth = TroopCardWidth - 2 * 22;

    void GearStep(RectNode column)
    {
        SideTabs(column, troopSide, side => (troopSide, testPageDirty) = (side, true));
        int shownSide = troopSide;
        TestSide side = SideOf(shownSide);

        RectNode looks = Row(column, 64, 8);
        Ui.Size(Words(looks, "Skins", 28, GuiPack.InkSoft).Rect, 110, 64);
        Choice(looks, "Game looks", side.skins == 0, () => TestDo(() => SideOf(shownSide).skins = 0), 64, 180);
        Choice(looks, "Sample pack", side.skins == 1, () => TestDo(() => SideOf(shownSide).skins = 1), 64, 190);
        UiButton mine = Choice(
            looks,
            "My skins",
            side.skins == 2,
            () => TestDo(() => SideOf(shownSide).skins = 2),
            64,
            170
        );
        // Wearing one's own skins needs NetClient's Mine, so without it the button is disabled and
        // says why. A choice of 2 made earlier stays stored.
        if (NetClient.Instance?.Mine == null)
            (mine.Interactable, mine.Why) = (false, "Sign in to wear your own skins.");

        // The "or" joins the two field patterns and not the whole condition, so both fields need
        // the defender's side to be shown. That is why the callback can write to S.defender
        // directly.
        if (shownSide == 1 && S.field is BattleTest.FieldRingWall or BattleTest.FieldGate)
            Choice(
                column,
                side.wallTop
                    ? "Rangers and mages climb the wall's top (the game's rule)"
                    : "Rangers and mages stay on the ground",
                side.wallTop,
                () => TestDo(() => S.defender.wallTop = !S.defender.wallTop),
                64,
                ColumnWidth
            );

        for (int index = 0; index < side.troops.Count; index++)
            GearCard(column, shownSide, side.troops[index], index);
    }

    void GearCard(RectNode column, int shownSide, TestTroop troop, int index)
    {
        RectNode card = Gui.Card(column, TroopCardWidth, IvoryFrame, 22, 18, 10);
        Ui.Size(card, width: TroopCardWidth);
        RectNode head = Row(card, 64, 10);
        Ui.Size(Words(head, $"TROOP {index + 1}", 32, shownSide == 0 ? AttackerInk : DefenderInk).Rect, 200, 64);
        Gui.Button(
            head,
            "All Lv -",
            ButtonStyle.Secondary,
            () => TestDo(() => troop.units.ForEach(unit => unit.level = Math.Max(unit.level - 1, 1))),
            60,
            150
        );
        // Each unit stops at its own kind's highest level, so in a mixed troop some may stay put
        // while the others go up.
        Gui.Button(
            head,
            "All Lv +",
            ButtonStyle.Secondary,
            () => TestDo(() => troop.units.ForEach(unit => unit.level = Math.Min(unit.level + 1, MaxLevelOf(unit)))),
            60,
            150
        );

        foreach (TestUnit unit in troop.units)
            UnitGear(card, unit);
        // A hero of 0 means the troop has none, and a portrait of 0 means the hero has no tier to
        // set, so those steppers are left out.
        if (troop.hero != 0)
        {
            Stepper(
                card,
                BattleTest.HeroName(troop),
                "Lv" + troop.heroLevel,
                () => TestDo(() => troop.heroLevel = Math.Max(troop.heroLevel - 1, 1)),
                () => TestDo(() => troop.heroLevel = Math.Min(troop.heroLevel + 1, HighestHeroLevel)),
                GearLabelWidth
            );
            // The name lookup clamps the tier to 0 to 8, so a stored tier outside that range can't
            // break the drawing. The arrows themselves only set 1 to 8.
            if (troop.portrait != 0)
                Stepper(
                    card,
                    "Portrait tier",
                    Portraits.TierName[Math.Clamp(troop.heroTier, 0, HighestPortraitTier)],
                    () => TestDo(() => troop.heroTier = Math.Max(troop.heroTier - 1, 1)),
                    () => TestDo(() => troop.heroTier = Math.Min(troop.heroTier + 1, HighestPortraitTier)),
                    GearLabelWidth
                );
        }
        WeaponGear(card, troop);
    }

    /// <summary>
    /// A kind that isn't found counts as having a single level, so the plus buttons can't raise it
    /// beyond 1.
    /// </summary>
    static int MaxLevelOf(TestUnit unit) => BattleTest.KindOf(unit.kind)?.MaxLevel ?? 1;

    void UnitGear(RectNode box, TestUnit unit)
    {
        // Both lookups may come back empty. Then the numbers in the text stay blank and the horse
        // button is left out, but the card is still drawn.
        BattleTest.Kind? kind = BattleTest.KindOf(unit.kind);
        PawnDef? row = BattleTest.DefOf(unit);
        RectNode top = Row(box, 96, 10);
        UnitTile(top, unit.kind, "Lv" + unit.level, "", "ItemFrame_01_Normal_Blue", 92, null);
        string special = SoldierLines.SpecialText(unit.kind) is { } text ? " · " + text : "";
        Label about = Words(
            top,
            $"{BattleTest.NameOf(unit.kind)} x{unit.count}\n<size=20><color=#{GuiPack.InkSoft.ToHex()}>HP {row?.Hp} · atk {row?.Attack} · reach {row?.Range}{special}</color></size>",
            26
        );
        Ui.Size(about.Rect, 560, 96);

        // The weapons are kinds of their own, so choosing one replaces unit.kind. With a single
        // entry there is nothing to choose and the grid is left out.
        List<int> variants = BattleTest.WeaponsOf(unit.kind);
        if (variants.Count > 1)
        {
            RectNode grid = Wrap(box, 3, 60, 8, CardInnerWidth);
            foreach (int variant in variants)
                Choice(
                    grid,
                    BattleTest.NameOf(variant),
                    variant == unit.kind,
                    () => TestDo(() => unit.kind = variant),
                    60,
                    -1
                );
        }

        RectNode levels = Row(box, 72, 10);
        Ui.Size(Words(levels, "Level", 26, GuiPack.InkSoft).Rect, 100, 72);
        Gui.Button(
            levels,
            "-",
            ButtonStyle.Round,
            () => TestDo(() => unit.level = Math.Max(unit.level - 1, 1)),
            72,
            64
        );
        // The level's text is drawn between the two buttons, so the order of these calls is the
        // order on the row.
        Label shown = Gui.Text(levels, "Lv" + unit.level, 30, GuiPack.Ink, Align.Center);
        Ui.Size(shown.Rect, 100, 72);
        Gui.Button(
            levels,
            "+",
            ButtonStyle.Round,
            () => TestDo(() => unit.level = Math.Min(unit.level + 1, MaxLevelOf(unit))),
            72,
            64
        );
        if (kind is { CanRide: true })
            Choice(
                levels,
                unit.horse ? "On a horse" : "On foot",
                unit.horse,
                () => TestDo(() => unit.horse = !unit.horse),
                64,
                220
            );
    }

    void WeaponGear(RectNode box, TestTroop troop)
    {
        List<int> kinds = BattleTest.ExclusiveKinds();
        // No weapon is index -1, which puts "none" before the first kind in the cycle.
        int index = troop.weapon == 0 ? -1 : kinds.IndexOf(troop.weapon);
        // The arrows run through none and all kinds in a ring. With 3 kinds, minus from none (-1)
        // gives kinds[2] and minus from index 0 gives none; plus from none gives kinds[0] and plus
        // from index 2 gives none.
        Stepper(
            box,
            "Exclusive weapon",
            troop.weapon == 0 ? "none" : BattleTest.NameOf(troop.weapon),
            () =>
                TestDo(() =>
                    troop.weapon =
                        index == -1 ? kinds[^1]
                        : index == 0 ? 0
                        : kinds[index - 1]
                ),
            () => TestDo(() => troop.weapon = index < kinds.Count - 1 ? kinds[index + 1] : 0),
            GearLabelWidth
        );
        // Tiers and effects belong to a weapon, so the rest is skipped without one. The lookup of
        // the gear further down relies on this when it rules out null.
        if (troop.weapon == 0)
            return;

        RectNode tiers = Wrap(box, 5, 56, 6, CardInnerWidth);
        for (int tier = 0; tier < Exclusives.TierName.Length; tier++)
        {
            int chosen = tier;
            Choice(
                tiers,
                Exclusives.TierName[tier],
                troop.weaponTier == tier,
                () => TestDo(() => troop.weaponTier = chosen),
                56,
                -1
            );
        }

        ExclusiveGear gear = BattleTest.WeaponOf(troop)!;
        var lines = new List<string>();
        // Tier 0 is the damaged state, which has no bonus line and gets the repair notice in front
        // of the text instead.
        if (gear.Tier > 0)
            lines.Add($"+{Exclusives.StatBonus[gear.Tier]}% attack and HP");
        // Effects is a flat list of pairs, read two at a time: a length of 4 gives pairs at 0 and
        // 2. The test on pair + 1 leaves out a last entry without a partner.
        for (int pair = 0; pair + 1 < gear.Effects.Length; pair += 2)
            lines.Add(Exclusives.EffectText(gear.Effects[pair], gear.Effects[pair + 1]));
        if (Exclusives.SpecialText(gear.Id, gear.Tier) is { Length: > 0 } special)
            lines.Add(special);
        // Each effect is a sentence of the table; joined, they would make a text that it cannot know.
        string effects = string.Join("; ", lines.Select(Lang.T));
        string text = (gear.Tier == 0 ? "Damaged: does nothing until repaired. " : "") + effects;
        // The weapon's number is also the kind of unit that can use it, so the troop needs at
        // least one unit of that kind; otherwise a warning is added.
        if (!troop.units.Exists(unit => unit.kind == troop.weapon))
            text +=
                $"\n<color=#C0392B>It works only on {BattleTest.NameOf(troop.weapon)} units: none in this troop.</color>";
        Words(box, text, 24, GuiPack.InkSoft);
        // Moves the seed on by one within 1 to 9973: 1 becomes 2, and 9973 becomes 9973 % 9973 + 1
        // = 1. Rolling therefore runs through a fixed ring of seeds and is not random.
        Gui.Button(
            box,
            "Roll other effects",
            ButtonStyle.Secondary,
            () => TestDo(() => troop.weaponSeed = troop.weaponSeed % WeaponSeeds + 1),
            60,
            300
        );
    }
}
