namespace Qarn.Sim;

/// <summary>
/// How well one building works this second. The realm's books and the plot card both take their figures from here,
/// so they cannot disagree. Each factor truncates on its own: merged, they would change every client's stock.
/// </summary>
readonly struct PlotWork
{
    public required BuildingDef Def { get; init; }
    public required int Level { get; init; }

    /// <summary>The staffed share per mille, 0 while an input is out of stock.</summary>
    public required int Share { get; init; }
    public required bool Idle { get; init; }

    /// <summary>The level of the best shrine in reach, whether or not it speeds this building.</summary>
    public required int ShrineLevel { get; init; }

    // Bonuses, added to 100 per cent.
    public required int LandPct { get; init; }
    public required int ZonePct { get; init; }
    public required int ShrinePct { get; init; }
    public required int RainPct { get; init; }

    // Factors, of which 100 changes nothing.
    public required int EraPct { get; init; }
    public required int SeasonPct { get; init; }

    public int Housing => Def.Housing[Level - 1] * PlacePct / 100 * EraPct / 100;
    public int Happiness => Def.Happiness[Level - 1];
    public int StaffedHappiness => Staffed(Happiness) * PlacePct / 100;

    int PlacePct => (100 + ZonePct) * (100 + ShrinePct) / 100;

    public int Burnt(int[] rates) => Staffed(rates[Level - 1]);

    /// <summary>The main product, which alone feels the rain and the season.</summary>
    public int Made(int[] rates) => Staffed(FullRate(rates) * (100 + RainPct) / 100 * SeasonPct / 100);

    public int AlsoMade(int[] rates) => Staffed(FullRate(rates));

    int FullRate(int[] rates) => rates[Level - 1] * (100 + LandPct) / 100 * PlacePct / 100 * EraPct / 100;

    int Staffed(int amount) => Share * amount / 1000;
}
