namespace Qarn.Sim;

// Lines of cover and lines of skills round their ties differently, and both differ from Hex.Lerp. Sharing one
// rounding would change which shots miss and who is struck.
public sealed partial class Battle
{
    /// <summary>Whether a blocked cell lies strictly between two cells.</summary>
    public bool Covered(int from, int to)
    {
        Hex start = Grid.Cells[from];
        Hex end = Grid.Cells[to];
        int steps = Hex.Distance(start, end);
        for (int step = 1; step < steps; step++)
        {
            if (IsBlocked(Grid.IndexOf(RoundForCover(start * (steps - step) + end * step, steps))))
                return true;
        }
        return false;
    }

    /// <summary>Up to <paramref name="range"/> cells from one cell through another and on, without the first.</summary>
    public List<int> LineFrom(int from, int through, int range)
    {
        List<int> line = [];
        Hex start = Grid.Cells[from];
        Hex heading = Grid.Cells[through] - start;
        int steps = Grid.Distance(from, through);
        for (int step = 1; steps > 0 && step <= range; step++)
        {
            int cell = Grid.IndexOf(RoundForSkill(start * steps + heading * step, steps));
            if (cell == NoCell)
                break;
            if (cell != from && !line.Contains(cell))
                line.Add(cell);
        }
        return line;
    }

    static Hex RoundForCover(Hex scaled, int steps)
    {
        int q = (int)RoundDiv(scaled.Q, divisor: steps);
        int r = (int)RoundDiv(scaled.R, divisor: steps);
        int s = (int)RoundDiv(scaled.S, divisor: steps);
        int errorQ = Math.Abs(q * steps - scaled.Q);
        int errorR = Math.Abs(r * steps - scaled.R);
        int errorS = Math.Abs(s * steps - scaled.S);
        if (errorQ > errorR && errorQ > errorS)
            return new Hex(-r - s, r);
        return errorR >= errorS ? new Hex(q, -q - s) : new Hex(q, r);
    }

    static Hex RoundForSkill(Hex scaled, int steps)
    {
        // In thousandths, nudged by one so that no point falls exactly between two hexes.
        long unit = steps * 1000L;
        long fineQ = scaled.Q * 1000L + 1;
        long fineR = scaled.R * 1000L + 1;
        long fineS = -fineQ - fineR;
        long q = RoundDiv(fineQ, unit);
        long r = RoundDiv(fineR, unit);
        long s = RoundDiv(fineS, unit);
        long offQ = Math.Abs(q * unit - fineQ);
        long offR = Math.Abs(r * unit - fineR);
        long offS = Math.Abs(s * unit - fineS);
        if (offQ > offR && offQ > offS)
            q = -r - s;
        else if (offR > offS)
            r = -q - s;
        return new Hex((int)q, (int)r);
    }
}
