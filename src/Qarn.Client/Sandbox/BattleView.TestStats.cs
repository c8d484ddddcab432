/*
 * Keeps score of a test battle by group of fighters, floats a number over each fighter hit, and
 * paints the zones of the formation step. NoteTestTick reads the battle's hits and misses, adds
 * them to the records found by StatOf and, if showDamage is on, passes them to AddFloater.
 * UpdateFloaters then moves and fades the numbers, and Recycle returns spent ones to a pool so
 * that their labels are used again. A floater belongs either to the floaters list or to the pool,
 * so whoever recycles one must also take it off the list.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What each group of like fighters did in a test battle, the numbers that float up from every hit, and the tint of the
// placing side's zone on the field.
public sealed partial class BattleView
{
    const int MostFloaters = 300;
    const float FloaterWidth = 240;
    const float FloaterHeight = 80;
    const float FloaterRise = 0.55f;
    const float FloaterSpread = 0.03f;
    const float CritLife = 1.3f;
    const float HitLife = 0.9f;
    const float SmallFloater = 22;
    const float CritFloater = 54;
    const float HitFloater = 30;

    /// <summary>The share of its life after which a number fades out.</summary>
    const float FadeFrom = 0.7f;

    static readonly Color MissInk = new(0.85f, 0.85f, 0.85f);
    static readonly Color DotInk = new(0.55f, 0.95f, 0.4f);
    static readonly Color CritInk = new(1, 0.8f, 0.12f);
    static readonly Color AttackerHitInk = new(1, 0.92f, 0.86f);
    static readonly Color OtherHitInk = new(0.86f, 0.93f, 1);
    static readonly Color InZoneTint = new(0.1f, 0.9f, 0.2f);
    static readonly Color OffZoneTint = new(1, 0.08f, 0.06f);
    static readonly Color AttackerPlaceInk = new(1, 0.4f, 0.3f);
    static readonly Color DefenderPlaceInk = new(0.35f, 0.6f, 1);

    /// <summary>One group of like fighters of a camp.</summary>
    public sealed class TestStat
    {
        public string Name = "";
        public int Camp;
        public int Type;
        public int Units;
        public int Dealt;
        public int Taken;
        public int Kills;
        public int Crits;
        public int Misses;
        public readonly HashSet<int> Ids = [];
    }

    /// <summary>One floating number.</summary>
    public sealed class Floater
    {
        public Vector3 At;
        public float Start;
        public float Life;
        public float Size;
        public bool Crit;
        public Label Text = null!;
    }

    /// <summary>By camp, "|" and the group's name.</summary>
    public readonly Dictionary<string, TestStat> testStats = [];

    /// <summary>By fighter, so that a hit looks its groups up without building a key.</summary>
    readonly Dictionary<int, TestStat> statOfFighter = [];

    public readonly List<Floater> floaters = [];

    /// <summary>Numbers that have faded, kept with their labels to be shown again.</summary>
    readonly Stack<Floater> floaterPool = [];
    ScreenCanvas? floaterCanvas;
    public bool showDamage = true;

    /// <summary>The texts of the numbers shown so far, so that a number seen before costs nothing.</summary>
    readonly Dictionary<int, string> hitTexts = [];

    /// <summary>Each text with the "!" of a critical hit after it, made once.</summary>
    readonly Dictionary<string, string> critTexts = [];

    /// <summary>
    /// Looks first by fighter id, then by a key such as "1|Tower" for a tower of camp 1, and makes
    /// the record if neither is known. The group is settled at a fighter's first lookup, so a later
    /// change of its state does not move it until ClearTestStats. Ids lets each fighter count once
    /// in Units, however often it is asked for.
    /// </summary>
    public TestStat StatOf(Fighter fighter)
    {
        if (!statOfFighter.TryGetValue(fighter.Id, out TestStat? stat))
        {
            string name = GroupName(fighter);
            string key = fighter.Camp + "|" + name;
            if (!testStats.TryGetValue(key, out stat))
                testStats[key] = stat = new TestStat
                {
                    Name = name,
                    Camp = fighter.Camp,
                    Type = fighter.Def.Type,
                };
            statOfFighter[fighter.Id] = stat;
        }
        if (stat.Ids.Add(fighter.Id))
            stat.Units++;
        return stat;
    }

    string GroupName(Fighter fighter)
    {
        if (fighter.IsDoor)
            return battle.WallSide != 0 ? "Wall" : "Castle door";
        if (fighter.IsTower)
            return "Tower";
        if (fighter.Def.Type == PawnType.Hero)
            return fighter.Def.Name + " (hero)";
        // With no army the comparison is with null and so false, and the fighter gets the ordinary
        // name below.
        if (fighter.OnWall && fighter.Army?.Id < 0)
            return "Wall archer";
        PawnDef row = fighter.Def;
        return $"{BattleTest.NameOf(row.Id)} Lv{row.Level}{(row.Mounted ? " on horse" : "")}{(fighter.Unit != null ? " +weapon" : "")}";
    }

    /// <summary>
    /// Both go together: a fighter still cached would go on adding to a record that testStats no
    /// longer lists.
    /// </summary>
    void ClearTestStats()
    {
        testStats.Clear();
        statOfFighter.Clear();
    }

    /// <summary>
    /// Adds whatever the battle's lists hold at the call, so a second call on the same lists would
    /// count them twice. A hit whose target is gone is skipped whole. When only the attacker is
    /// gone, the damage still counts as taken but nobody is credited, so the sum of Taken can
    /// exceed that of Dealt.
    /// </summary>
    void NoteTestTick()
    {
        foreach (HitEvent hit in battle.Hits)
        {
            if (battle.Get(hit.TargetId) is not { } target)
                continue;
            StatOf(target).Taken += hit.Damage;
            Fighter? attacker = battle.Get(hit.AttackerId);
            if (attacker != null)
            {
                TestStat dealer = StatOf(attacker);
                dealer.Dealt += hit.Damage;
                dealer.Kills += hit.Killed ? 1 : 0;
                dealer.Crits += hit.Crit ? 1 : 0;
            }
            if (showDamage)
                AddFloater(target, NumberText(hit.Damage), hit.Crit, hit.Dot, attacker?.Camp ?? 0, miss: false);
        }
        // The ids here are of the fighters that missed, so both the count and the word "MISS" go
        // to them and not to their targets.
        foreach (int missed in battle.Misses)
        {
            if (battle.Get(missed) is not { } fighter)
                continue;
            StatOf(fighter).Misses++;
            if (showDamage)
                AddFloater(fighter, "MISS", crit: false, dot: false, byCamp: 0, miss: true);
        }
    }

    string NumberText(int damage)
    {
        if (!hitTexts.TryGetValue(damage, out string? text))
            hitTexts[damage] = text = damage.ToString();
        return text;
    }

    string Exclaimed(string text)
    {
        if (!critTexts.TryGetValue(text, out string? loud))
            critTexts[text] = loud = text + "!";
        return loud;
    }

    public void AddFloater(Fighter target, string text, bool crit, bool dot, int byCamp, bool miss)
    {
        floaterCanvas ??= Ui.Canvas("Damage numbers", 4);
        // New numbers join at the end, so the first is the oldest. The test comes before the add,
        // so through this method the list grows to 301 and then stays there.
        if (floaters.Count > MostFloaters)
        {
            Recycle(floaters[0]);
            floaters.RemoveAt(0);
        }
        Floater floater =
            floaterPool.Count > 0 ? floaterPool.Pop() : new Floater { Text = NewFloaterLabel(floaterCanvas) };
        Label label = floater.Text;
        label.Rect.Active = true;
        label.Text = crit ? Exclaimed(text) : text;
        // The order decides mixed cases: a critical hit with dot set gets the dot colour and the
        // small size, yet keeps the "!" and the longer life.
        label.Color =
            miss ? MissInk
            : dot ? DotInk
            : crit ? CritInk
            : byCamp == Scenarios.Attacker ? AttackerHitInk
            : OtherHitInk;

        // Numbers on one fighter land side by side, not on top of each other. For ids from 0 up
        // the bracket gives -4 to 4: fighter 3 with one number showing gives 124 % 9 - 4 = 3, a
        // shift of 0.09; with two showing, 137 % 9 - 4 = -2, a shift of -0.06.
        float spread = ((target.Id * 37 + floaters.Count * 13) % 9 - 4) * FloaterSpread;
        floater.At = FighterPoint(target) + new Vector3(spread, 0, -spread / 2);
        floater.Start = GameTime.Now;
        floater.Life = crit ? CritLife : HitLife;
        floater.Size =
            miss || dot ? SmallFloater
            : crit ? CritFloater
            : HitFloater;
        floater.Crit = crit;
        floaters.Add(floater);
        // Drawn at once, because a label from the pool still has the place, size and alpha of its
        // last number.
        DrawFloater(floater);
    }

    static Label NewFloaterLabel(ScreenCanvas canvas)
    {
        Label label = Gui.Text(canvas, "", HitFloater, Color.White, Align.Center, numbers: true, outline: true);
        label.Wrap = false;
        Ui.At(label.Rect, Anchors.BottomLeft, Anchors.Center, Vector2.Zero, new Vector2(FloaterWidth, FloaterHeight));
        return label;
    }

    void DrawFloater(Floater floater)
    {
        if (Camera.Main is not { } eye || floaterCanvas == null)
            return;
        // Runs from 0 to 1 over the life; UpdateFloaters recycles an older number before it would
        // be drawn.
        float age = (GameTime.Now - floater.Start) / floater.Life;
        Vector3 screen = eye.ToScreen(floater.At + Vector3.UnitY * FloaterRise * age);
        RectNode rect = floater.Text.Rect;
        // Worked out anew on each draw, so a number behind the camera is hidden but returns if the
        // camera turns to it in time.
        rect.Active = screen.Z > 0;
        if (!rect.Active)
            return;
        // A critical number starts at 1.7 times its size and shrinks to normal by a sixth of its
        // life: 91.8 down to 54.
        floater.Text.FontSize = floater.Crit ? floater.Size * (1.7f - 0.7f * MathF.Min(1, 6 * age)) : floater.Size;
        // The label is anchored at the bottom left, so screen pixels need only the canvas scale
        // taken out; the floor of 0.01 prevents a division by zero.
        rect.AnchoredPosition = screen.AsVector2() / MathF.Max(floaterCanvas.ScaleFactor, 0.01f);
        // At an age of 0.85 the alpha is 1 - 0.15 / 0.3, one half.
        floater.Text.Alpha = age < FadeFrom ? 1 : 1 - (age - FadeFrom) / (1 - FadeFrom);
    }

    void UpdateFloaters()
    {
        // Backwards, so that RemoveAt does not make the loop skip a number. All are checked, since
        // a critical hit outlives ordinary ones added after it.
        for (int index = floaters.Count - 1; index >= 0; index--)
        {
            Floater floater = floaters[index];
            if (GameTime.Now - floater.Start > floater.Life)
            {
                Recycle(floater);
                floaters.RemoveAt(index);
            }
            else
                DrawFloater(floater);
        }
    }

    public void ClearFloaters()
    {
        foreach (Floater floater in floaters)
            Recycle(floater);
        floaters.Clear();
    }

    void Recycle(Floater floater)
    {
        floater.Text.Rect.Active = false;
        floaterPool.Push(floater);
    }

    /// <summary>Over the fighter's head, sliding between cells as it walks.</summary>
    Vector3 FighterPoint(Fighter fighter)
    {
        Vector3 at = CellPos(fighter.Cell);
        // Cell is already the destination while the fighter moves. For a step from 1000 to 1400
        // ms, at 1100 ms it stands a quarter of the way from FromCell. The test of start against
        // end also keeps the divisor above zero.
        if (fighter.Act == Act.Moving && fighter.ActStartMs < fighter.ActEndMs)
        {
            float done = Math.Clamp(
                (float)(battle.TimeMs - fighter.ActStartMs) / (fighter.ActEndMs - fighter.ActStartMs),
                0,
                1
            );
            at = Vector3.Lerp(CellPos(fighter.FromCell), at, done);
        }
        float lift =
            fighter.IsDoor ? (wallBattle ? wallTop + 0.6f : 2.1f)
            : fighter.OnWall ? wallTop + 0.9f
            : fighter.Def.Type == PawnType.Hero ? 1.2f
            : fighter.Def.Mounted ? 1.05f
            : 0.9f;
        return at + Vector3.UnitY * lift;
    }

    /// <summary>On the formation step: green where the placing side may stand, red elsewhere, and every placed unit.</summary>
    void DrawTestOverlay(LineBuilder lines)
    {
        if (!testMode || testRunning || testStep != PlacingStep)
            return;
        bool attacker = placeSide == 0;
        string field = BattleTest.ZoneField(S);
        HexGrid grid = battle.Grid;
        for (int cell = 0; cell < grid.Count; cell++)
        {
            if (battle.TerrainOf(cell) == Battle.Blocked)
                continue;
            bool inZone = BattleTest.InZone(grid.Cells[cell], attacker, testEdge, testRadius, field);
            Color tint = inZone
                ? InZoneTint.WithAlpha(zoneEdit ? 0.55f : 0.45f)
                : OffZoneTint.WithAlpha(zoneEdit ? 0.5f : 0.4f);
            lines.Fill(CellPos(cell) + Vector3.UnitY * 0.015f, 0.44f, tint, 0.4f);
        }
        OutlinePlaces(lines, S.attacker, attacking: true, AttackerPlaceInk);
        OutlinePlaces(lines, S.defender, attacking: false, DefenderPlaceInk);
    }

    void OutlinePlaces(LineBuilder lines, TestSide side, bool attacking, Color ink)
    {
        foreach (TestPlace place in side.placed)
        {
            // The place is turned into a field cell by side, edge and radius on each draw; a
            // negative index means that it lies off the present grid, and it is not drawn.
            int cell = battle.Grid.IndexOf(BattleTest.ToField(place, attacking, testEdge, testRadius));
            if (cell >= 0)
                Outline(lines, cell, ink.WithAlpha(0.95f), 0.03f, ink.WithAlpha(0.25f));
        }
    }
}
