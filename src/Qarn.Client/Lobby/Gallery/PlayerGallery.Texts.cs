using Qarn.Sim;

namespace Qarn.Client;

// The sentences of the cards that are worked out from a unit's or a building's row.
public sealed partial class PlayerGallery
{
    /// <summary>A unit's own row, of itself: restraint factors and bonuses are per mille of it.</summary>
    const int Whole = 1000;

    /// <summary>What the unit deals more of, and takes less of, against each type, as its row says.</summary>
    public static string Restraints(PawnDef d)
    {
        var phrases = new List<string>();
        for (int pair = 0; pair + 1 < d.AttackRestrain.Length; pair += 2)
        {
            int type = d.AttackRestrain[pair];
            int factor = d.AttackRestrain[pair + 1];
            if (type == PawnType.Build)
                phrases.Add(string.Format("smashes walls and castle doors ({0} blows a stone)", Battle.MachineBlows));
            else
                phrases.Add(
                    string.Format(
                        "{0}{1}% damage to {2}",
                        factor >= Whole ? "+" : "",
                        factor / 10 - 100,
                        PawnType.Name(type).ToLowerInvariant()
                    )
                );
        }
        for (int pair = 0; pair + 1 < d.DefenseRestrain.Length; pair += 2)
        {
            int type = d.DefenseRestrain[pair];
            int factor = d.DefenseRestrain[pair + 1];
            phrases.Add(
                string.Format("takes {0}% less from {1}", 100 - factor / 10, PawnType.Name(type).ToLowerInvariant())
            );
        }
        return phrases.Count == 0 ? "no special strengths" : string.Join(", ", phrases);
    }

    /// <summary>Where a player gets the unit: the Barracks, a research, or a Blacksmith of the right level.</summary>
    public static string HowToGet(PawnDef d)
    {
        if (World.RecruitKinds.Contains(d.Id))
            return "Recruited at the Barracks from the start. Every recruit of the line carries this weapon, free.";
        if (Array.Find(World.TechDefs, tech => World.OpensKind(tech, d.Id)) is { } research)
        {
            string then =
                d.Type == PawnType.Machine
                    ? "; then recruited at the Barracks."
                    : ": the line recruits it from then on, and the Blacksmith forges its weapon.";
            return "Opened by the research " + research.Name + " in the " + World.EraNames[research.Era] + then;
        }
        return string.Format(
            "Forged at a Blacksmith of level {0} or more, then put on a unit of the line from the troop card.",
            (d.Id % 100 + 1) / 2
        );
    }

    /// <summary>The price, one resource after another, or "free".</summary>
    public static string CostText(int[] cost)
    {
        var phrases = new List<string>();
        for (int res = 0; res < cost.Length && res < Res.Count; res++)
        {
            if (cost[res] > 0)
                phrases.Add($"{cost[res]} {Res.Names[res].ToLowerInvariant()}");
        }
        return phrases.Count == 0 ? "free" : string.Join(", ", phrases);
    }
}
