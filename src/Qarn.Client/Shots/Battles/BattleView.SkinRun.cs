/*
 * Dresses the attacking side of a small siege in a made-up player's skins and photographs one
 * soldier and then the field. SkinBattle starts the siege, and SkinShots waits for attackers to
 * appear before it calls SkinTheAttacker, which picks the look to dress from the fighters present.
 * The skins go in through PlayerSkins and not onto the fighters themselves.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-skintest": a player's skins on the attacker's soldiers and hero, in a battle of no world.
public sealed partial class BattleView
{
    const int BigHead = 125;
    const int LongLegs = 120;
    const int SoldierTint = 0x267340;
    const int HeroTint = 0xD94D4D;

    const string Katana = $"{Art.Packs.CharacterKits}/Ninja/Ninja_Katana";
    const string NinjaBody = $"{Art.FigurePacks.Mixed1}/Ninja/Body";
    const string NinjaArms = $"{Art.FigurePacks.Mixed1}/Ninja/Arms";

    void SkinBattle()
    {
        StartSiege(radius: 8, defenders: 8, attackers: 16);
        PlayerSkins.Testing = true;
    }

    /// <summary>Dresses the attacker's first soldier kind that walks, and its knight, in the player's skins.</summary>
    void SkinTheAttacker()
    {
        // Riders are passed over. If no walking soldier is found, the skin is aimed at "Infantry"
        // instead.
        string? look = battle
            .Fighters.Where(IsAttackingSoldier)
            .Select(fighter => SoldierLooks.For(fighter.Def))
            .FirstOrDefault(kit => kit is { Mounted: false })
            ?.Look;

        var soldier = new SkinRecord
        {
            Target = Skins.SoldierTarget(look ?? "Infantry"),
            Right = Katana,
            Head = BigHead,
            Legs = LongLegs,
        };
        soldier.Slots[(int)OutfitSlot.Body] = NinjaBody;
        soldier.Tints[(int)OutfitSlot.Body] = SoldierTint;

        var hero = new SkinRecord { Target = Skins.HeroTarget(Heroes.Knight), Head = BigHead };
        hero.Slots[(int)OutfitSlot.Arms] = NinjaArms;
        hero.Tints[(int)OutfitSlot.Body] = HeroTint;

        // The skins are filed under the player who stands for the attacker's camp, so the
        // defenders get none.
        PlayerSkins.SetRoom(new() { [World.PlayerOf(Scenarios.Attacker)] = [soldier, hero] });
        Log.Info($"[Qarn] skin test: {look} skinned");
    }

    IEnumerable<Wait> SkinShots()
    {
        const int MostLooks = 40;
        // Up to 39 waits of a quarter second, just under ten seconds in all; after that the run
        // goes on even without an attacker.
        for (int looks = 1; looks < MostLooks && !battle.Fighters.Exists(IsAttackingSoldier); looks++)
            yield return Wait.Seconds(0.25f);
        SkinTheAttacker();
        yield return Wait.Seconds(1.5f);

        if (FirstAttackingSoldier() is { } soldier && Rig is { } rig)
        {
            rig.minDist = 1.2f;
            rig.focus = CellPos(soldier.Cell);
            (rig.pitch, rig.distance) = (20, 2.2f);
        }
        yield return Wait.Seconds(0.4f);
        Shots.Capture("skin-soldier");
        yield return Wait.Frame;

        Rig?.pitch = 35;
        Rig?.distance = 6;
        yield return Wait.Seconds(0.4f);
        Shots.Capture("skin-field");
        yield return Wait.Frame;
        Shots.End("skin test done");
    }

    /// <summary>
    /// The dead are left out here, though not in the wait above, so this can be null and the camera
    /// then stays put.
    /// </summary>
    Fighter? FirstAttackingSoldier() => battle.Fighters.Find(fighter => IsAttackingSoldier(fighter) && !fighter.Dead);

    /// <summary>
    /// Whatever fights for the attacker and is not a hero counts, machines too.
    /// </summary>
    static bool IsAttackingSoldier(Fighter fighter) =>
        fighter.Camp == Scenarios.Attacker && fighter.Def.Type != PawnType.Hero;
}
