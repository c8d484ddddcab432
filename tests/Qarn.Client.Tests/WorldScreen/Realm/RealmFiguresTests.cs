/*
 * Checks the numbers behind the realm card, read from RealmFigures and BuildingKind without
 * opening the card. The realm's fields are set by hand and the figures asked for again after each
 * change, through the Figures and Storage properties. They cover stores, limits, occupations and
 * the list of building kinds.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class RealmFiguresTests : PopupTest
{
    static RealmFigures Figures => RealmFigures.Mine!;

    static RealmLimit Storage => Figures.Limits().Single(limit => limit.Name.StartsWith("Storage"));

    /// <summary>
    /// Gold and knowledge have no ceiling, so 50,000 shows in full and raises no warning. The same
    /// stock of wood is shown as the 1,200 its store holds, and marks storage as full.
    /// </summary>
    [Fact]
    public void GoldAndKnowledgeShowTheirTrueAmountsAndFillNoStore()
    {
        Realm.Era = 2;
        Realm.Stock[Res.Gold] = Realm.Stock[Res.Knowledge] = 50_000 * Res.Unit;
        Assert.Equal(2, Figures.Stores().Count(store => store.AmountText == "50,000"));
        Assert.DoesNotContain("store is full", Figures.Warning() ?? "");
        Assert.False(Storage.IsFull);

        Realm.Stock[Res.Wood] = 50_000 * Res.Unit;
        Assert.Equal("1,200", Figures.Stores()[Res.Wood].AmountText);
        Assert.Contains("store is full", Figures.Warning());
        Assert.True(Storage.IsFull);
    }

    /// <summary>
    /// At hall level 10 the base is 10,000 and the next level's 12,000. The second era doubles
    /// both. With the policy the factor is 1.2, giving 12,000 now, but the forecast uses only its
    /// whole part, 1, so the next also reads 12,000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 600, 800)]
    [InlineData(10, 2, false, 20_000, 24_000)]
    // Hidden Prowess makes 120% of the level's storage: the next level's is foretold at whole times of its own.
    [InlineData(10, 1, true, 12_000, 12_000)]
    public void TheNextLevelsStorageIsItsOwnTimesTheWholeFactorOfAgeAndPolicy(
        int hall,
        int era,
        bool prowess,
        int allows,
        int next
    )
    {
        (Realm.HallLevel, Realm.Era) = (hall, era);
        if (prowess)
            (Realm.Policies = new RealmPolicies()).Slots[0].Id = Policies.HiddenProwess;
        Assert.Equal((allows, next), (Storage.Allows, Storage.Next));
    }

    [Fact]
    public void ConqueredFarmsAreNotedApartAndTheTopLevelHasNoNext()
    {
        World.Grown(hallLevel: World.HallTop);
        // Counted before the conquered farm is added, as that one must show in the note and not in
        // Have.
        int own = World.GroupCount(0, World.Farm);
        World.SetBuilding(
            World.FreePlot(),
            new Building
            {
                Type = World.Farm,
                Level = 1,
                Conquered = true,
            }
        );
        var farms = Figures.Limits().Single(limit => limit.Name.StartsWith("Farms"));
        Assert.Equal((own, "+1 conquered"), (farms.Have, farms.Note));
        Assert.All(Figures.Limits(), limit => Assert.Null(limit.Next));
    }

    /// <summary>
    /// Of 25 people 20 work and 4 are the family, which leaves 1; 30 jobs less 20 workers leave 10.
    /// With only 3 people the first two rows stop at 0 instead of going negative, while the family
    /// still counts 4.
    /// </summary>
    [Fact]
    public void TheRulingFamilyDoesNotWork()
    {
        (Realm.Population, Realm.Workers, Realm.Jobs) = (25, 20, 30);
        Assert.Equal([20, 1, 4, 10], Figures.Occupations().Select(row => row.Count));
        Realm.Population = 3;
        Assert.Equal([0, 0, 4, 10], Figures.Occupations().Select(row => row.Count));
    }

    [Fact]
    public void BuildingsAreListedHallsFirstEachByItsFirstBestCell()
    {
        int[] houses = [World.Put(World.House, 2), World.Put(World.House, 5), World.Put(World.House, 5)];
        World.Put(World.Shrine);
        World.Put(World.Barn);
        var kinds = BuildingKind.RealmBuildings(World, 0);
        Assert.Equal([World.Barn, World.Shrine, World.House], kinds.Select(kind => kind.Type));
        // Two houses share the best level, 5, and the lower cell number wins. The count and the
        // level range still take in the level 2 house.
        Assert.Equal((houses[1..].Min(), "×3  ·  Lv.2-5"), (kinds[2].Cell, kinds[2].Levels));
        Assert.Equal("0 horses", kinds[0].Status(Realm, Pk.Orange));
        Assert.Equal(["Factories", "Barracks"], new[] { "Factory", "Barracks" }.Select(BuildingKind.Plural));
    }
}
