/*
 * Changes the offline world so that a campaign step's condition can come true. Cheat splits the
 * condition into a verb and an argument and makes one push for it; the campaign run calls it again
 * and again until the story moves on, so a push need not finish the job and must bear repeating.
 * Helpers hand out goods, land, techs and people directly, but mostly leave building, upgrading
 * and advancing to the world's own checks. GrantNear is the common source of land, and OwnCells
 * gives the order in which cells are tried.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The campaign run's pushes: each call moves the world one step nearer to what the step waits for.
public sealed partial class StoryRunner
{
    const int Plenty = 3000;
    const int NearCapital = 26;
    const int GrantPasses = 3;
    const int GreatWorkPeople = 150;
    const int StrikeHeroLevel = 8;
    const int LogHallEvery = 50;

    /// <summary>One push toward the condition; <paramref name="acted"/> says a strike army went for this step.</summary>
    public void Cheat(World w, string until, ref bool acted)
    {
        Realm? realm = w.RealmOf(Me);
        string kind = VerbOf(until);
        string argument = ArgumentOf(until);
        // The argument's first part as a number, or 1 if it is none: "30" gives 30, while "Farm:2"
        // gives 1 and is split again in its own case.
        int n = int.TryParse(argument.Split(':')[0], out int number) ? number : 1;
        switch (kind)
        {
            // Names are compared without their spaces, since the argument is written as one word.
            case "tech" when realm != null:
                foreach (
                    TechDef tech in World.TechDefs.Where(tech => tech != null && tech.Name.Replace(" ", "") == argument)
                )
                    SetTech(realm, tech.Id);
                break;
            case "techs" when realm != null:
                foreach (TechDef tech in World.TechDefs.Where(tech => tech != null && tech.Era == n))
                    SetTech(realm, tech.Id);
                break;
            // Only ever raised: a realm with more people than asked for keeps them.
            case "pop" when realm != null:
                realm.Population = Math.Max(realm.Population, n);
                break;
            case "tax":
                w.SetTax(Me, n);
                break;
            case "plots":
                GrantNear(w, n, 0);
                break;
            case "zoned":
                Zone(w, n);
                break;
            // Takes the first job offered in the next slot. With no valid slot or an empty offer
            // this push does nothing, and a later one tries again.
            case "jobs" when realm != null:
                int slot = w.NextJobSlot(Me);
                if (slot >= 0 && slot < realm.JobSlots.Count && realm.JobSlots[slot].Offer is [var job, ..])
                    w.JobSlotCommand(Me, slot, job, 0);
                break;
            case "troops":
                Recruit(w, n);
                break;
            case "heroes":
                Rich(w);
                // Hiring is tried on every push, also on the one that has just ordered the
                // barracks.
                if (w.CountOf(Me, World.Barracks) == 0 && FirstFreeCell(w, World.Barracks) is >= 0 and var barracks)
                    w.Build(Me, barracks, World.Barracks);
                w.HireHero(Me, Heroes.Ranger, 0, null);
                break;
            case "hall":
                Rich(w);
                GrowHall(w);
                break;
            case "built":
                Rich(w);
                string[] parts = argument.Split(':');
                int type = BuildingNamed(parts[0]);
                // "Farm:2" asks for two farms, "Farm" for one. Once that many are counted nothing
                // more is built.
                int wanted = parts.Length > 1 && int.TryParse(parts[1], out int k) ? k : 1;
                if (w.CountOf(Me, type) < wanted)
                    BuildingPush(w, type);
                break;
            case "era" when realm != null:
                Rich(w);
                // Keeps the number inside the era tables, which are indexed with it here and for
                // the plots below.
                int era = Math.Clamp(n, 1, World.EraPopulationOf.Length - 1);
                realm.Population = Math.Max(realm.Population, World.EraPopulationOf[era]);
                GrantNear(w, World.EraPlotsOf[era], 0);
                break;
            // The realm check guards both verbs.
            case "eraIs" or "launched" when realm != null:
                EraPush(w, realm);
                break;
            case "near":
                PathGrant(w, Place(argument));
                break;
            case "broken" or "fallen":
                Strike(w, kind, argument, ref acted);
                break;
        }
    }

    /// <summary>
    /// Techs holds one bit for each tech, so setting it again changes nothing: id 5 sets the bit
    /// worth 32.
    /// </summary>
    static void SetTech(Realm realm, int id) => realm.Techs |= 1L << (id & 63);

    static void Rich(World w)
    {
        for (int res = 0; res < Res.Count; res++)
            w.Gift(Me, res, Plenty);
    }

    /// <summary>The first own cell off the capital's ring where the building may go, or -1.</summary>
    static int FirstFreeCell(World w, int type) =>
        OwnCells(w).FirstOrDefault(cell => !w.Protected(cell) && w.CanBuild(Me, cell, type) == null, -1);

    /// <summary>The local player's cells near its capital, nearest rings first.</summary>
    public static List<int> OwnCells(World w)
    {
        var around = new List<int>();
        if (MyPlayer() is not { Capital: >= 0 } me)
            return around;
        w.Map.Around(me.Capital, NearCapital, around);
        return around.FindAll(cell => w.Owner[cell] == Me);
    }

    void Zone(World w, int n)
    {
        int capital = MyPlayer()?.Capital ?? -1;
        foreach (int cell in OwnCells(w))
        {
            // Counted anew before each cell, so zoning stops as soon as enough plots have a zone.
            if (w.ZonedCount(Me) >= n)
                return;
            if (cell == capital || (w.Zones?[cell] ?? 0) != 0)
                continue;
            // A built plot gets the zone that suits its building, and never less than 1; an empty
            // one gets zone 1.
            int type = w.Buildings?[cell].Type ?? 0;
            w.SetZone(Me, cell, type == 0 ? 1 : Math.Max(1, World.ZoneFor(type)));
        }
    }

    // The army gets every soldier asked for: a chapter may ask for more troops than the run's Hall keeps, and what
    // does not fit under the cap joins the army as it stands.
    static void Recruit(World w, int n)
    {
        // A function, not a stored sum, because it must be read again after the grant below.
        int Total() => w.Armies.Where(army => army.Owner == Me).Sum(army => army.Troops.Count);
        if (Total() >= n || w.Armies.Find(army => army.Owner == Me && army.BattleId == 0) is not { } army)
            return;
        int kind = w.RecruitKind(Me, 0);
        // With 10 soldiers and 30 asked for, this grants 20. If only 12 join, the remaining 8 are
        // added to the troop list directly.
        w.Grant(army, kind, n - Total());
        if (Total() >= n || World.FreshUnit(kind) is not { } unit)
            return;
        army.Troops.AddRange(Enumerable.Repeat(unit, n - Total()));
        army.Slots = null;
    }

    /// <summary>
    /// Meets the needs of building t one by one, then builds on the first own cell that takes it.
    /// If none does, nothing is built until a later push.
    /// </summary>
    static void BuildingPush(World w, int t)
    {
        Realm realm = w.RealmOf(Me)!;
        if (t == World.GreatWork)
            realm.Population = Math.Max(realm.Population, GreatWorkPeople);
        int land = 0;
        // What goes up first may be another type: if the definition names one in From, that is
        // placed and then turned into t.
        int placed = t;
        if (World.DefOf(t) is { } def)
        {
            if (def.Tech != 0)
                SetTech(realm, def.Tech);
            if (def.Great)
                realm.HallLevel = Math.Max(realm.HallLevel, World.CastleLevel);
            land = Math.Max(def.Land, 0);
            if (def.From != 0)
                placed = def.From;
        }
        // One plot more than is held now, so each push brings new ground, and with it a plot of
        // the land the building needs, if it names one.
        GrantNear(w, (MyPlayer()?.Tiles ?? 0) + 1, land);
        foreach (int cell in OwnCells(w))
        {
            // Protected cells are left to the walls.
            if ((w.Protected(cell) && t != World.Walls) || w.CanBuild(Me, cell, placed) != null)
                continue;
            w.Build(Me, cell, placed);
            if (placed != t && w.Buildings is { } buildings)
            {
                // The placed building counts as finished from now, before ChooseFarm turns it into
                // the type wanted.
                buildings[cell].ReadyMs = w.TimeMs;
                w.ChooseFarm(Me, cell, t);
            }
            return;
        }
    }

    /// <summary>
    /// Works in the order the era needs: the Hall up to castle level first, one push at a time,
    /// then people and plots, then the great work, and last the advance. Each push starts over and
    /// passes what is already done.
    /// </summary>
    static void EraPush(World w, Realm realm)
    {
        Rich(w);
        if (realm.HallLevel < World.CastleLevel)
        {
            GrowHall(w);
            return;
        }
        int e = realm.Era;
        realm.Population = Math.Max(realm.Population, World.EraPopulationOf[e]);
        GrantNear(w, World.EraPlotsOf[e], 0);
        if (!w.GreatWorkStands(Me, e))
        {
            int work = World.GreatWorkOf[e];
            if (World.DefOf(work) is { } def)
                SetTech(realm, def.Tech);
            if (FirstFreeCell(w, work) is >= 0 and var cell)
                w.Build(Me, cell, work);
        }
        // Null means that nothing stands in the way.
        if (w.CanAdvance(Me) == null)
            w.Advance(Me);
    }

    /// <summary>
    /// Grants land along a path from the capital until the target is within reach.
    /// </summary>
    static void PathGrant(World w, int target)
    {
        if (target < 0 || w.Reaches(Me, target) || MyPlayer() is not { Capital: >= 0 } me)
            return;
        if (w.FindPath(me.Capital, target, 200000, -1) is not { } path)
            return;
        foreach (int cell in path)
        {
            // Asked before each cell, so no more of the path is granted than reaching the target
            // takes.
            if (w.Reaches(Me, target))
                return;
            if (w.Map.Holdable(cell) && w.Owner[cell] != Me && !w.Protected(cell) && !w.IsCapital(cell))
                w.Grant(Me, cell);
        }
    }

    static void Strike(World w, string kind, string argument, ref bool acted)
    {
        int target = Place(argument);
        if (target < 0)
            return;
        // The lord's truce is ended before the attack. The unsigned comparison turns away a
        // negative index as well as one past the list.
        if (
            kind == "fallen"
            && w.StoryPlaces.TryGetValue("lord:" + argument, out int lord)
            && (uint)lord < (uint)w.Players.Count
        )
            w.Players[lord].TruceUntilMs = 0;
        // One strike at a time: no new army is raised while an own one is bound for the target,
        // stands on it or is in battle anywhere.
        bool busy = w.Armies.Exists(army =>
            army.Owner == Me && (army.Target == target || army.Cell == target || army.BattleId != 0)
        );
        if (busy || (acted && w.BattleAt(target) != null))
            return;
        int e = w.RealmOf(Me)?.Era ?? 1;
        var hero = HeroLoadout.Default(Heroes.Knight);
        hero.Xp = HeroKit.LevelXp[StrikeHeroLevel];
        // In era 2 a "fallen" target is met with 220 soldiers, a "broken" one with 40.
        WorldArmy army = w.Raise(Me, kind == "fallen" ? 60 * e + 100 : 40, hero);
        // Goes through four recruit kinds in turn and puts in the strongest unit of each for the
        // era. Where there is none, the raised soldier stays.
        for (int i = 0; i < army.Troops.Count; i++)
        {
            if (PawnTable.Top(w.RecruitKind(Me, i % 4), e) is { } strongest)
                army.Troops[i] = strongest;
        }
        w.Send(army, target);
        acted = true;
    }

    /// <summary>Raises the Village Hall one level where it can.</summary>
    public static void GrowHall(World w)
    {
        if (
            w.RealmOf(Me) is not { } realm
            || MyPlayer() is not { Capital: >= 0 } me
            || realm.HallLevel >= World.HallTop
        )
            return;
        int capital = me.Capital;
        // The table is read one level ahead, which the check against HallTop above allows for.
        realm.Population = Math.Max(realm.Population, World.HallPopulation[realm.HallLevel + 1]);
        // Only the step to castle level takes in the six cells around the capital.
        if (realm.HallLevel == World.CastleLevel - 1)
        {
            for (int dir = 0; dir < 6; dir++)
            {
                int cell = w.Map.Neighbor(capital, dir);
                if (cell >= 0 && w.Map.Holdable(cell) && w.Owner[cell] != Me)
                    w.Grant(Me, cell);
            }
        }
        // Ends building work still under way at the capital, which could hold up the next level. A
        // time already past is kept.
        if (w.Buildings is { } buildings)
            buildings[capital].ReadyMs = Math.Min(buildings[capital].ReadyMs, w.TimeMs);
        // A refusal is logged only on frames divisible by 50, as this may be called many times
        // while the Hall waits.
        if (w.CanUpgrade(Me, capital) is not { } why)
            w.Upgrade(Me, capital);
        else if (GameTime.Frame % LogHallEvery == 0)
            Log.Info($"[Qarn] campaign test: the Hall (level {realm.HallLevel}) can't go up yet: {why}");
    }

    /// <summary>Grants free plots next to the local player's land until it holds so many, and one of the land if asked.</summary>
    public static void GrantNear(World w, int plots, int land)
    {
        if (MyPlayer() is not { Capital: >= 0 } me)
            return;
        var candidates = new List<int>();
        w.Map.Around(me.Capital, NearCapital, candidates);
        bool wanting = land != 0;
        // Land 0 asks for no kind in particular, so then the plot count alone decides.
        bool Done() => me.Tiles >= plots && !wanting;
        // A cell that borders nothing suitable at its turn may do so after later grants, hence
        // more than one pass.
        for (int pass = 0; pass < GrantPasses && !Done(); pass++)
        {
            foreach (int cell in candidates)
            {
                if (Done())
                    return;
                if (w.Owner[cell] >= 0 || !w.Map.Holdable(cell) || !w.Borders(0, cell) || w.CampAt(cell) != null)
                    continue;
                bool ofLand = wanting && w.Map.Type[cell] == land;
                // With enough plots, only the wanted land is still taken. Holding 10 and asked for
                // 11 with land 3, it may grant a nearer plot of another kind first and end with
                // 12.
                if (me.Tiles >= plots && !ofLand)
                    continue;
                w.Grant(Me, cell);
                if (ofLand)
                    wanting = false;
            }
        }
    }
}
