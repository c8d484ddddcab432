using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What some work costs, and how long it takes.</summary>
public readonly record struct Bill(int[] Cost, long Ms)
{
    /// <summary>"15 food, 8 gold, 0:30".</summary>
    public string Words => $"{Prices.CostWords(Cost)}, {Pk.Clock(Ms)}";

    public static Bill Sum(IEnumerable<Bill> bills)
    {
        int[] cost = new int[Res.Count];
        long ms = 0;
        foreach (var bill in bills)
        {
            foreach (int res in Prices.Listed(bill.Cost))
                cost[res] += bill.Cost[res];
            ms += bill.Ms;
        }
        return new Bill(cost, ms);
    }

    /// <summary>A line that sums up a selection: the lead, the bill, and the per cent already taken off its time.</summary>
    public void Draw(RectNode box, Realm realm, string lead, float y, float leadWidth, float h, int discount)
    {
        const float Left = 44;
        const float Size = 28;
        float taken = Math.Min(Pk.Text(box, lead, Left, y, leadWidth, h, Size).PreferredWidth + 12, leadWidth);
        var row = Pk.Cost(box, Cost, Left + taken, y, h, Size, realm, Ms);
        if (discount <= 0)
            return;
        var note = Gui.Text(row, Pk.C(Pk.GREEN, $"(−{discount}%)"), Size, Pk.Ink).OneLine();
        Ui.Size(note, note.PreferredWidth + 8, h);
    }
}
