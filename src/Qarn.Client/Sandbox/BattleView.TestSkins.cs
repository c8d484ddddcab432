using Qarn.Sim;

namespace Qarn.Client;

// The sides' choice of looks, handed to the store of players' skins as though the sides were players in a room.
public sealed partial class BattleView
{
    const int DefenderSoldierTint = 0x2A4F9E;

    public void ApplyTestSkins()
    {
        var table = new Dictionary<int, List<SkinRecord>>();
        foreach (
            (TestSide side, int camp) in new[] { (S.attacker, Scenarios.Attacker), (S.defender, Scenarios.Defender) }
        )
        {
            List<SkinRecord>? skins = side.skins switch
            {
                1 => SampleSkins(side, camp == Scenarios.Attacker ? SoldierTint : DefenderSoldierTint),
                2 => NetClient.Instance?.Mine?.Skins,
                _ => null,
            };
            if (skins != null)
                table[World.PlayerOf(camp)] = skins;
        }
        PlayerSkins.Testing = table.Count > 0;
        PlayerSkins.SetRoom(table);
    }

    /// <summary>Each soldier look of the side on foot in a katana and a tinted body, and every hero with bare arms.</summary>
    static List<SkinRecord> SampleSkins(TestSide side, int tint)
    {
        var skins = new List<SkinRecord>();
        var looks = new HashSet<string>();
        foreach (TestUnit unit in side.troops.SelectMany(troop => troop.units))
        {
            if (SoldierLooks.For(BattleTest.DefOf(unit)) is not { Mounted: false } kit || !looks.Add(kit.Look))
                continue;
            var soldier = new SkinRecord
            {
                Target = Skins.SoldierTarget(kit.Look),
                Right = Katana,
                Head = BigHead,
                Legs = LongLegs,
            };
            soldier.Slots[(int)OutfitSlot.Body] = NinjaBody;
            soldier.Tints[(int)OutfitSlot.Body] = tint;
            skins.Add(soldier);
        }
        foreach (int hero in Heroes.All)
        {
            var dressed = new SkinRecord { Target = Skins.HeroTarget(hero), Head = BigHead };
            dressed.Slots[(int)OutfitSlot.Arms] = NinjaArms;
            dressed.Tints[(int)OutfitSlot.Body] = HeroTint;
            skins.Add(dressed);
        }
        return skins;
    }
}
