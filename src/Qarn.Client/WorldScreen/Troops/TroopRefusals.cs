/*
 * Answers, for one troop, why an action on it or on one of its units can't be done now. Each
 * member checks its conditions in turn and returns the first reason that holds, so the order
 * decides which sentence the player reads. The answers for a single unit build on those for the
 * troop: Book and Scroll ask Books and Scrolls first, then CannotGrow. Player and realm are fixed
 * when the object is made, while ownGround is what the caller passed, so a change of ground needs
 * a new object.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Why a button of the troop card or the unit card is greyed; each answer is null when it is not.</summary>
public sealed class TroopRefusals(World world, WorldArmy troop, bool ownGround)
{
    const string MachinesDoNotRead = "machines don't read";
    const string NotOnOwnGround = "horses are saddled on your own land, out of battle";
    const string NoBarn = "build a Barn to breed horses";

    readonly int me = WorldSession.Me;
    /// <summary>
    /// Can be null. The stock checks compare with &gt; 0, which is false for null, so a player
    /// without a realm is told that there are no Books, Scrolls or horses.
    /// </summary>
    readonly Realm? realm = world.RealmOf(WorldSession.Me);

    public string? TrainAll =>
        world.DrillLevel(me) == 0 ? "build a Drill Ground first" : AwayFromHome("units train at home");

    public string? StopAll => world.InDrill(me, troop.Id) ? null : "none of them is in the queue";

    public string? Forge => world.CountOf(me, World.Blacksmith) == 0 ? "build a Blacksmith first" : null;

    /// <summary>What keeps any unit of the troop from a Book.</summary>
    public string? Books =>
        realm?.Amount(Res.Books) > 0 ? AwayFromHome("units read at home") : "no Books: a Scriptorium makes them";

    /// <summary>What keeps any unit of the troop from a Scroll.</summary>
    public string? Scrolls =>
        realm?.Amount(Res.Scrolls) > 0 ? AwayFromHome("only at home") : "no EXP Scrolls: a War Academy makes them";

    /// <summary>
    /// The Barn is checked first, then the ground, then whether an unmounted unit can ride, and the
    /// stock of horses last.
    /// </summary>
    public string? SaddleAll
    {
        get
        {
            if (world.BarnLevel(me) == 0)
                return NoBarn;
            if (!ownGround)
                return NotOnOwnGround;
            if (!troop.Troops.Exists(unit => !unit.Mounted && SoldierLines.CanRide(unit)))
                return "no one left to saddle";
            return NoHorses;
        }
    }

    public string? UnsaddleAll
    {
        get
        {
            if (!troop.Troops.Exists(unit => unit.Mounted))
                return "nobody is riding";
            return ownGround ? null : "horses are taken off on your own land, out of battle";
        }
    }

    public string? ChangeWeapon => ownGround ? null : "weapons are changed on your own land, out of battle";

    string? NoHorses => realm?.Horses > 0 ? null : "no horses in the Barn";

    /// <summary>
    /// The caller supplies the sentence; it comes back unchanged when the troop is not at home, and
    /// null when it is.
    /// </summary>
    public string? AwayFromHome(string reason) => world.AtHome(troop) ? null : reason;

    /// <summary>Training that is queued can always be called off.</summary>
    public string? Train(TroopUnit unit, int job) =>
        world.DrillOrderOf(me, troop.Id, unit.Index) >= 0 ? null : world.CanTrain(me, troop, unit.Index, job);

    /// <summary>
    /// The sentence passed on matters only for a unit that waits for a job. It may read without one
    /// while its XP is below Jobs.XpTo[1]; from there on a job must be picked.
    /// </summary>
    public string? Book(TroopUnit unit, int job) =>
        Books ?? CannotGrow(unit, job != 0 || unit.Xp < Jobs.XpTo[1] ? null : "it has 30 XP: give it a job");

    /// <summary>
    /// Stricter than Book: a unit that waits for a job needs one picked, whatever its XP.
    /// </summary>
    public string? Scroll(TroopUnit unit, int job) =>
        Scrolls ?? CannotGrow(unit, job != 0 ? null : "pick a job of its line in a Barracks job slot");

    public string? Horse(PawnDef unit)
    {
        if (!ownGround)
            return NotOnOwnGround;
        // A unit already riding needs no Barn and no spare horse, so only the ground can refuse
        // it.
        if (unit.Mounted)
            return null;
        if (!SoldierLines.CanRide(unit))
            return "this kind doesn't ride";
        return world.BarnLevel(me) == 0 ? NoBarn : NoHorses;
    }

    /// <summary>
    /// A unit that waits for a job is settled by whileJobless alone, and the level cap is not
    /// looked at. For others the cap itself is refused: with a cap of 5, level 4 may grow and level
    /// 5 may not.
    /// </summary>
    string? CannotGrow(TroopUnit unit, string? whileJobless)
    {
        if (unit.IsMachine)
            return MachinesDoNotRead;
        if (unit.WaitsForJob)
            return whileJobless;
        int cap = world.MaxUnitLevel(me);
        return unit.Def.Level < cap ? null : $"level {cap} is the most: raise the Drill Ground";
    }
}
