/*
 * Keeps the animals and birds around the battlefield. SpawnWildlife builds the Wildlife object
 * once, handing it the ground rules and NearestFighter as callbacks, then empties and refills it
 * on each call. DrawWildlife advances it each frame and sends a new flock when none is left; until
 * a spawn has succeeded it does nothing.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const float FlocksASecond = 0.05f;

    public Wildlife? wildlife;

    /// <summary>Where the nearest living fighter within range stands: what the animals shy from.</summary>
    public Vector3? NearestFighter(Vector3 point, float range)
    {
        // Squared distances spare a root, so the range is squared too. The comparison is strict: a
        // fighter exactly at the range does not count, and null means nobody is nearer. A walking
        // fighter counts at the cell it is heading for, not where it is drawn.
        Vector3? nearest = null;
        float least = range * range;
        foreach (Fighter fighter in battle.Fighters)
        {
            if (fighter.Dead || fighter.IsTower)
                continue;
            Vector3 position = CellPos(fighter.Cell);
            float squared = Vector3.DistanceSquared(position, point);
            if (squared < least)
                (nearest, least) = (position, squared);
        }
        return nearest;
    }

    void SpawnWildlife()
    {
        if (crowdLibrary == null)
            return;
        wildlife ??= new Wildlife(
            crowdLibrary,
            crowd,
            SoldierScale,
            CellStep,
            land: point => HexRing(point) < FieldRadius + CountryRings - 1,
            water: _ => false,
            GroundHeight,
            NearestFighter
        );
        wildlife.Clear();

        float start = Dice.Between(0, 6.28f);
        // Rings are counted from the field's edge, so a negative number lands inside it:
        // -FieldRadius / 2 gives half the field's radius.
        Vector3 BeyondRim(float turn, float rings) => Bearing(start + turn) * (FieldRadius + rings) * CellStep;
        wildlife.AddPack(BeyondRim(0, 3));
        wildlife.AddPlay(BeyondRim(2.1f, 2.5f));
        wildlife.AddProwl(BeyondRim(3.6f, 2), "Cat");
        wildlife.AddProwl(BeyondRim(4.8f, 3), "Cat");
        wildlife.AddBird(BeyondRim(0, -FieldRadius / 2f), height: 4);
        wildlife.AddBird(BeyondRim(3, -FieldRadius / 2f), height: 5);
        SendFlock(wildlife);

        foreach (Placement placement in fieldDesign?.field ?? [])
        {
            if (Wildlife.AnimalOf(placement.model) is { } animal)
                wildlife.AddPlaced(animal, new Vector3(placement.x, 0, placement.z));
        }
    }

    void SendFlock(Wildlife life) => life.AddFlock(Vector3.Zero, across: (FieldRadius + 6) * CellStep, height: 4.5f);

    void DrawWildlife()
    {
        if (wildlife == null)
            return;
        if (wildlife.Flocks == 0 && BattleFx.Due(FlocksASecond))
            SendFlock(wildlife);
        wildlife.Update(GameTime.Delta, GameTime.Now);
    }
}
