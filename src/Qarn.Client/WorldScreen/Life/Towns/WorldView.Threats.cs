/*
 * Warns the player of camps in two ways. ThreatMarks draws pulsing rings round camps and red lines
 * along the paths of marching raids, using the cursor, and has to be called anew for each frame's
 * pulse. CampLines writes the notes for one camp on the tile sheet, with CampThreat wording the
 * first of them.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What warns of a camp: its ring, the paths of its raids, and its lines on the tile sheet.
public sealed partial class WorldView
{
    const float ThreatLift = 0.08f;
    const float ThreatWidth = 0.07f;

    void ThreatMarks()
    {
        // Swings between 0 and 1 about every two seconds, which takes the ring's opacity from 0.45
        // to 0.85.
        float pulse = 0.5f + 0.5f * MathF.Sin(3 * GameTime.Now);
        var campColour = new Color(0.75f, 0.12f, 0.10f, 0.45f + 0.4f * pulse);
        foreach (var camp in world.Camps)
        {
            if (SeenCell(camp.Cell))
                cursor.Ring(Above(camp.Cell, ThreatLift), 0.85f, ThreatWidth, campColour);
        }
        foreach (var army in world.Armies)
        {
            if (world.IsWild(army.Owner) && army.Marching && SeesCell(army.Cell))
                MarkRaid(army, pulse);
        }
    }

    void MarkRaid(WorldArmy raid, float pulse)
    {
        // Each line starts where the last one ended, from the army's own place onward; an empty
        // path draws no line.
        var from = PathStart(Above(raid.Cell));
        foreach (int cell in raid.Path)
        {
            var to = Above(cell, ThreatLift);
            cursor.Line(from, to, ThreatWidth, new Color(0.9f, 0.15f, 0.10f, 0.8f));
            from = to;
        }
        // A negative target means none, and has to be ruled out before it is used as an index. The
        // goal is ringed only when it is the viewer's own land.
        if (raid.Target >= 0 && world.Owner[raid.Target] == Me)
            cursor.Ring(
                Above(raid.Target, ThreatLift),
                0.6f + 0.1f * pulse,
                ThreatWidth,
                new Color(0.95f, 0.2f, 0.15f, 0.95f)
            );
    }

    void CampLines(ThreatCamp camp)
    {
        Note(CampThreat(camp), UiTheme.Bad);
        if (camp.Raid is { } raid)
            Note($"A raiding party of {raid.Size} is out: the camp is weaker while it is away.", UiTheme.Warn);
        // While the world's camps are switched off they send no raid, so none is counted down.
        else if (world.Threats)
            Note($"Next raid in about {MinutesAndSeconds(WholeSecondsUntil(camp.NextRaidMs))}.");
    }

    string CampThreat(ThreatCamp camp)
    {
        string whose = camp.Target == Me ? "your" : PlotNames.Lord(world, camp.Target) + "'s";
        // Without captives the line tells the raid interval instead: 90000 ms reads as 1.5
        // minutes, 120000 as 2.
        if (camp.Captives < 1)
            return $"They raid {whose} land every {world.RaidEveryMs / 60_000f:0.#} minutes. Beat them before they take anyone.";
        // Loot is kept in thousandths, so 4000 is shown as 4.
        var (food, gold) = (camp.Loot[Res.Food] / 1000, camp.Loot[Res.Gold] / 1000);
        return $"They hold <b>{camp.Captives}</b> of {whose} villagers and {food} food, {gold} gold. "
            + "Beat them to bring it all home.";
    }
}
