/*
 * Sends people without work out for a walk and lets them react to what is near. SendStrollers
 * counts who is out and may add one per realm, and SendStroller gives that one a home, a goal and
 * a clip for its arrival. The plan then runs the waving, shelter and chat methods over all
 * villagers, and each method filters out those it does not concern. ClipOf later reads the clip
 * and wave times they set.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The part of the plan for people without work: they stroll to the market, wave, chat and go in when it pours.
public sealed partial class WorldView
{
    const float StrollChance = 0.45f;
    const float PublicPlaceChance = 0.75f;
    const float WaveRange = 2;
    const float WaveSeconds = 2.5f;
    const float WaveRestSeconds = 15;
    /// <summary>
    /// Squared, so the range is about 0.71.
    /// </summary>
    const float ChatRangeSquared = 0.5f;

    readonly Dictionary<int, int> strollersOf = [];

    void SendStrollers()
    {
        strollersOf.Clear();
        foreach (var villager in folk)
        {
            // Those who are gone no longer take up a place in the realm's allowance.
            if (IsStroller(villager) && villager.State != FolkState.Gone)
                strollersOf[villager.Owner] = strollersOf.GetValueOrDefault(villager.Owner) + 1;
        }
        foreach (var (owner, houses) in housesOf)
        {
            if (houses.Count == 0 || world.RealmOf(owner) is not { } realm)
                continue;
            // The weather at the first house stands for the whole realm.
            int allowed = Trades.Strollers(realm, world.LevelAt(houses[0]), houses.Count);
            // At most one per realm and plan. With room to spare, a plan each second sends one
            // about every 2.2 seconds.
            if (
                strollersOf.GetValueOrDefault(owner) < allowed
                && folk.Count < FolkMax
                && folkRng.NextSingle() <= StrollChance
            )
                SendStroller(owner, houses);
        }
    }

    void SendStroller(int owner, List<int> houses)
    {
        int home = AnyOf(houses);
        // Asked before NewFolk, so that nobody is created only to flee.
        if (FolkHide(owner, home))
            return;
        var stroller = NewFolk(FolkLook(folkRng.Next()), owner);
        (stroller.Home, stroller.Pos) = (home, DoorOf(home));

        var places = placesOf.GetOrAdd(owner);
        // Without a public place near, the goal is a house, which may be the stroller's own.
        int goal = AnyOf(places.Count > 0 && folkRng.NextSingle() < PublicPlaceChance ? places : houses);
        WalkTo(stroller, EdgeSpot(goal, folkRng.Next(), folkRng.Between(-0.6f, 0.6f)), FolkState.Linger);
        stroller.Face = Pos(goal);
        stroller.Clip = folkRng.NextSingle() switch
        {
            < 0.45f => SoldierLooks.Idle,
            < 0.7f => SoldierLooks.Wave,
            < 0.9f => SoldierLooks.Sit,
            _ => SoldierLooks.Cheer,
        };
    }

    void WaveAtMarchers(Folk villager)
    {
        bool atLeisure = villager is { Running: false, Delivering: false, State: FolkState.Walk or FolkState.Linger };
        // The rest counts from the start of a wave: 2.5 seconds of waving leave 12.5 without.
        if (!atLeisure || GameTime.Now < villager.NextWave)
            return;
        foreach (var army in world.Armies)
        {
            if (
                army.Owner != villager.Owner
                || !army.Marching
                || Vector3.Distance(Pos(army.Cell), villager.Pos) > WaveRange
            )
                continue;
            villager.WaveAt = Pos(army.Cell);
            (villager.WaveUntil, villager.NextWave) = (GameTime.Now + WaveSeconds, GameTime.Now + WaveRestSeconds);
            // The first army in range is enough, even if another is nearer.
            return;
        }
    }

    void ShelterFromRain(Folk villager)
    {
        // Workers are not sent in here; NoteJobs withdraws their work in a storm.
        if (!IsStroller(villager) || IsLeaving(villager))
            return;
        if (world.LevelAt(Math.Max(CellAtPoint(villager.Pos), 0)) >= WeatherLevel.HeavyRain)
            GoHome(villager, run: false);
    }

    void StrikeUpChat(Folk villager)
    {
        if (!MayChat(villager))
            return;
        foreach (var other in folk)
        {
            bool near = Vector3.DistanceSquared(other.Pos, villager.Pos) <= ChatRangeSquared;
            if (other == villager || other.Owner != villager.Owner || !near || !MayChat(other))
                continue;
            (villager.Face, other.Face) = (other.Pos, villager.Pos);
            // Idle still passes MayChat, so a pair can be matched again at the next plan.
            villager.Clip = other.Clip = SoldierLooks.Idle;
            return;
        }
    }

    /// <summary>
    /// Sitters are left out, as a chat would make them stand up.
    /// </summary>
    static bool MayChat(Folk villager) =>
        IsStroller(villager) && villager is { State: FolkState.Linger, Clip: not SoldierLooks.Sit };
}
