/*
 * Builds the column of controls that sets up the battlefield. FieldStep adds the rows from top to
 * bottom, and the chosen field decides which of the wall, guard, door, design and garrison rows
 * appear. Labels show the setup as read while drawing, whereas the callbacks go back to S when
 * clicked and wrap their edit in TestDo. Choosing another field or design also calls TrimTroops,
 * because the troop cap is worked out from the setup.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The first step: where the battle is fought, and under what sky, on how large a field, with what luck.
public sealed partial class BattleView
{
    const float ColumnWidth = 680;
    const float FieldLabelWidth = 280;
    const int MostGuards = 60;
    /// <summary>
    /// The smallest radius the minus arrow keeps: one more step down from 7 returns the field to
    /// automatic size.
    /// </summary>
    const int SmallestSetRadius = 7;
    const int LargestSetRadius = 28;
    const int MostDice = 999;

    void FieldStep(RectNode column)
    {
        TestSetup setup = S;
        Heading(column, "Where the battle is fought");
        FieldList(column, setup);
        if (BattleTest.IsWall(setup.field))
            WallControls(column, setup);
        if (setup.field is BattleTest.FieldGate or BattleTest.FieldCapital)
            GuardStepper(column, setup);
        if (setup.field == BattleTest.FieldCapital)
            Stepper(
                column,
                "Castle door",
                "Lv" + setup.doorLevel,
                () => TestDo(() => S.doorLevel = Math.Max(S.doorLevel - 1, 1)),
                () => TestDo(() => S.doorLevel = Math.Min(S.doorLevel + 1, 5)),
                FieldLabelWidth
            );
        if (setup.field == BattleTest.FieldDesign)
            DesignStepper(column, setup);
        // The garrison choice is left out for walls and the capital, so its stored value can't be
        // changed while one of those is shown.
        if (!BattleTest.IsWall(setup.field) && setup.field != BattleTest.FieldCapital)
            GarrisonButton(column, setup);

        Heading(column, "The attacker marches in from");
        EdgeGrid(column, setup);
        Heading(column, "Weather at the start");
        WeatherButtons(column, (WeatherLevel)setup.weather, level => TestDo(() => S.weather = (int)level), ColumnWidth);
        SizeStepper(column, setup);
        // The seed stays within 1 to 999. At either end the arrow writes the same value again
        // instead of wrapping round.
        Stepper(
            column,
            "Dice (the battle's luck)",
            setup.seed.ToString(),
            () => TestDo(() => S.seed = Math.Max(S.seed - 1, 1)),
            () => TestDo(() => S.seed = Math.Min(S.seed + 1, MostDice)),
            FieldLabelWidth
        );
        // Only the cap is computed. The 8 and 16 in the sentence are plain words, so they must be
        // kept in step with TroopCap by hand.
        int cap = BattleTest.TroopCap(setup);
        Words(
            column,
            $"Each side may bring up to {cap} troops to this field: 8 on a plot, 16 on a capital or a big special tile.",
            24,
            GuiPack.InkSoft
        );
    }

    /// <summary>
    /// A name's index in FieldNames is the very value stored in S.field, so the order of the names
    /// must match the Field constants.
    /// </summary>
    void FieldList(RectNode column, TestSetup setup)
    {
        RectNode list = Wrap(column, 1, 64, 8, ColumnWidth);
        for (int field = 0; field < BattleTest.FieldNames.Length; field++)
        {
            // A for loop has one variable shared by all its closures. Without this copy, every
            // button would store the value the loop ended on, FieldNames.Length, which is no
            // field.
            int chosen = field;
            UiButton button = Choice(
                list,
                BattleTest.FieldNames[field],
                field == setup.field,
                () =>
                    TestDo(() =>
                    {
                        S.field = chosen;
                        // Must follow the assignment, since TrimTroops reads the cap of the field
                        // that S now holds.
                        TrimTroops();
                    }),
                64,
                ColumnWidth
            );
            if (Gui.LabelOf(button.Rect) is { } caption)
            {
                caption.Align = Align.Left;
                caption.Rect.Stretch(new Insets(Left: 24, Right: 8, Top: 2, Bottom: 2));
            }
        }
    }

    void WallControls(RectNode column, TestSetup setup)
    {
        Stepper(
            column,
            "Wall level",
            "Lv" + setup.wallLevel,
            () => TestDo(() => S.wallLevel = Math.Max(S.wallLevel - 1, 1)),
            () => TestDo(() => S.wallLevel = Math.Min(S.wallLevel + 1, 3)),
            FieldLabelWidth
        );
        // Levels 1 to 3 map to entries 0 to 2. The clamp keeps the lookup inside that range even
        // when the setup holds another level, such as 0.
        int hp = World.GateHp[Math.Clamp(setup.wallLevel, 1, 3) - 1];
        // The gate's hit points are the base: a ring wall multiplies them and a lone wall takes a
        // percentage. Multiplying before the integer division matters, as dividing a percentage
        // below 100 first would give 0. The result rounds down, so Math.Max keeps at least 1.
        hp = setup.field switch
        {
            BattleTest.FieldRingWall => hp * RingWallFactor,
            BattleTest.FieldWall => Math.Max(1, hp * LoneWallPercent / 100),
            _ => hp,
        };
        Words(
            column,
            $"Strength {hp} blows: a soldier's blow is 1, a machine's 3. Its archers on top fall first; only rangers, mages and machines reach them.",
            24,
            GuiPack.InkSoft
        );
    }

    void GuardStepper(RectNode column, TestSetup setup)
    {
        bool gate = setup.field == BattleTest.FieldGate;
        // A negative guard count means automatic. The number in brackets is then worked out from
        // the wall level for a gate, or is the fixed CityGuards for the capital, while 0 is a real
        // choice of no guards.
        string value =
            setup.guards >= 0 ? setup.guards.ToString()
            : gate ? $"auto ({Math.Clamp(setup.wallLevel, 1, 3) * GateGuardsPerLevel})"
            : $"auto ({CityGuards})";
        // Minus goes from 0 to -1, which is automatic, and stays there. Plus goes from -1 to 0, so
        // leaving automatic starts from no guards and not from the number shown in brackets. The
        // top is 60.
        Stepper(
            column,
            gate ? "Gate guards" : "City guard",
            value,
            () => TestDo(() => S.guards = S.guards - 1 < 0 ? -1 : S.guards - 1),
            () => TestDo(() => S.guards = Math.Min(S.guards + 1, MostGuards)),
            FieldLabelWidth
        );
    }

    void DesignStepper(RectNode column, TestSetup setup)
    {
        List<TileDesign> designs = DesignStore.All();
        // FindIndex gives -1 for an id that is not in the list, and Math.Max turns that into the
        // first entry.
        int index = Math.Max(0, designs.FindIndex(design => design.id == setup.design));
        // Not an edit: the first design is taken at once, and the preview only marked to be built again, lest it show
        // open ground under the design's name.
        if (designs.Count > 0 && string.IsNullOrEmpty(setup.design))
        {
            setup.design = designs[0].id;
            testDirty = true;
        }
        int count = designs.Count;
        // Makes the action for one arrow, wrapping at both ends: with 3 designs, a step of -1 from
        // index 0 gives (0 - 1 + 3) % 3 = 2. With no designs the action does nothing, which also
        // avoids a remainder by zero.
        Action step(int by) =>
            count == 0
                ? () => { }
                : () =>
                    TestDo(() =>
                    {
                        S.design = designs[(index + by + count) % count].id;
                        TrimTroops();
                    });
        Stepper(column, "Design", count == 0 ? "none saved" : designs[index].name, step(-1), step(1), FieldLabelWidth);
    }

    void GarrisonButton(RectNode column, TestSetup setup)
    {
        bool garrison = setup.defender.garrison;
        string label = garrison
            ? $"Defenders are the plot's garrison (HP x{2:0.#})"
            : "Defenders are a player's troops";
        // In a row of its own, which leaves the button as wide as its words.
        Choice(
            Row(column, 64, 0),
            label,
            garrison,
            () => TestDo(() => S.defender.garrison = !S.defender.garrison),
            64,
            -1
        );
    }

    void EdgeGrid(RectNode column, TestSetup setup)
    {
        RectNode grid = Wrap(column, 3, 64, 8, ColumnWidth);
        // The highlighted button follows EdgeOf and not setup.edge directly, so it shows the edge
        // that EdgeOf settles on for this setup.
        int shown = BattleTest.EdgeOf(setup);
        bool wall = BattleTest.IsWall(setup.field);
        for (int edge = 0; edge < BattleTest.EdgeNames.Length; edge++)
        {
            int chosen = edge;
            UiButton button = Choice(
                grid,
                BattleTest.EdgeNames[edge],
                edge == shown,
                () => TestDo(() => S.edge = chosen),
                64,
                -1
            );
            // Edge numbers index both EdgeNames and Hex.Directions, so the two must share one
            // order. For a wall, the directions that stay in the same hex row (R of 0) are
            // disabled, with the reason given on the button.
            if (wall && Hex.Directions[edge].R == 0)
                (button.Interactable, button.Why) = (false, "A wall is attacked from its open side.");
        }
    }

    void SizeStepper(RectNode column, TestSetup setup)
    {
        int auto = BattleTest.Radius(setup);
        string value = setup.radius >= 1 ? $"radius {setup.radius}" : $"auto ({auto})";
        // A radius below 1 means automatic, and either arrow then starts from the computed radius:
        // from an automatic 12, minus sets 11 and plus sets 13. Going down, 8 becomes 7 and 7
        // becomes 0, which is automatic again. Plus stops at 28.
        Stepper(
            column,
            "Field size",
            value,
            () =>
                TestDo(() =>
                    S.radius =
                        S.radius < 1 ? BattleTest.Radius(S) - 1
                        : S.radius > SmallestSetRadius ? S.radius - 1
                        : 0
                ),
            () =>
                TestDo(() =>
                    S.radius = Math.Min((S.radius < 1 ? BattleTest.Radius(S) : S.radius) + 1, LargestSetRadius)
                ),
            FieldLabelWidth
        );
    }

    /// <summary>Cuts both sides down to the field's troop cap; the build drops places of troops that went.</summary>
    void TrimTroops()
    {
        // The cap is read from S at the time of the call, so callers must change the field or
        // design first. Troops are cut from the end of the list, which keeps the indexes of the
        // others: with a cap of 8 and 10 troops, entries 8 and 9 go.
        int cap = BattleTest.TroopCap(S);
        foreach (TestSide side in new[] { S.attacker, S.defender })
            if (side.troops.Count > cap)
                side.troops.RemoveRange(cap, side.troops.Count - cap);
    }
}
