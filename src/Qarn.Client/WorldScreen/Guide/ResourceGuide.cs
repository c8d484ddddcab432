/*
 * Builds three popups about resources: a full guide to one, a list of the worked goods, and a list
 * of what a purchase lacks. All are framed by Frame and share the one static canvas, which Close
 * destroys, so each closes the last before it opens. Rows in both lists are buttons that lead to
 * Show for their resource. Shortages works out what is lacking from a cost, or failing that from
 * the words of a refusal.
 */
using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The popups that explain resources: one resource, the worked goods, and what is short. One is open at most.</summary>
public static partial class ResourceGuide
{
    const int Order = 60;
    const int MinutesAnHour = 60;
    const float GoodsPitch = 86;
    const float ShortagePitch = 208;

    static ScreenCanvas? canvas;

    /// <summary>
    /// The field alone does not tell, because the canvas can be destroyed without Close having
    /// cleared it.
    /// </summary>
    public static bool IsOpen => canvas is { IsDestroyed: false };

    /// <summary>
    /// Takes the number and the lower-case words after it: "needs 12 more wood" gives 12 and
    /// "wood". A comma, full stop or capital ends the name.
    /// </summary>
    [GeneratedRegex(@"needs (\d+) more ([a-z ]+)")]
    private static partial Regex NeedsMore { get; }

    public static void Show(Realm? r, int res)
    {
        // Comes before the checks, so an open popup goes away even when the realm or the resource
        // is not valid.
        Close();
        if (r == null || res is < 0 or >= Res.Count)
            return;
        var box = Frame("Resource guide", 980, 700, Res.Names[res].ToUpperInvariant(), titleWidth: 480);
        Gui.Picture(box, WorldView.CostIconOf(res), 110).At(70, 110, 110, 110);
        var (colour, net) = Balance(r, res);
        // Income and upkeep are held by the minute: 3 made a minute is shown as 180.
        string stock =
            $"<b>{r.Amount(res):N0}</b> in store\n<color={colour}><b>{net}</b> an hour</color>  "
            + $"<size=24>({r.Income[res] * MinutesAnHour:N0} made, {r.Upkeep[res] * MinutesAnHour:N0} used)</size>";
        Gui.Text(box, stock, 34, GuiPack.Ink).At(200, 112, 710, 110).AutoSize(20, 34);
        // The resource's number is the index, so the rows of Text must stay in the order of the
        // resources.
        var (what, uses, more) = Text[res];
        string guide = $"{what}\n\n<b>What it is for</b>\n{uses}\n\n<b>How to get more</b>\n{more}";
        Gui.Text(box, guide, 26, GuiPack.Ink, Align.TopLeft).At(70, 240, 840, 410).AutoSize(17, 26);
    }

    public static void ShowGoods(Realm? r)
    {
        Close();
        if (r == null)
            return;
        var box = Frame("Goods", 900, 846, "GOODS", titleWidth: 400);
        // Relies on the worked goods being numbered in one run from Charcoal to the end.
        for (int res = Res.Charcoal; res < Res.Count; res++)
        {
            var row = GuideRow(box, r, res).At(60, 120 + (res - Res.Charcoal) * GoodsPitch, 780, 78);
            Gui.Picture(row, WorldView.CostIconOf(res), 56).At(14, 11, 56, 56);
            Gui.Text(row, GoodsLine(r, res), 28, GuiPack.Ink).At(86, 14, 660, 50).AutoSize(18, 28);
        }
    }

    /// <summary>Lists what the cost, or else the refusal, shows to be short. False when nothing is.</summary>
    public static bool ShowShortage(Realm? r, int[]? cost, string? why)
    {
        // Leaves before Close, so when nothing is short a popup already open stays, and the caller
        // can act on the false.
        if (r == null || Shortages(r, cost, why) is not [_, ..] shortages)
            return false;
        Close();
        // The height grows with the list: two shortages give 2 × 208 + 230 = 646.
        var box = Frame("Short of", 1100, shortages.Count * ShortagePitch + 230, "NOT ENOUGH", titleWidth: 480);
        Gui.Text(box, "You are short of these. Tap one to see its full guide.", 26, GuiPack.InkSoft, Align.Center)
            .At(60, 104, 980, 40);
        foreach (var (place, (res, need)) in shortages.Index())
            DrawShortage(
                GuideRow(box, r, res).At(50, 160 + place * ShortagePitch, 1000, 196),
                res,
                need,
                r.Amount(res)
            );
        return true;
    }

    public static void Close()
    {
        canvas?.Destroy();
        canvas = null;
    }

    static List<(int Res, long Need)> Shortages(Realm realm, int[]? cost, string? why)
    {
        List<(int Res, long Need)> shortages = [];
        // A null cost counts as empty, and entries beyond the known resources are ignored.
        foreach (var (res, need) in (cost ?? []).Take(Res.Count).Index())
        {
            if (need > 0 && realm.Amount(res) < need)
                shortages.Add((res, need));
        }
        // The refusal is read only when the cost showed nothing short. It names one resource at
        // most.
        if (
            shortages.Count > 0
            || NeedsMore.Match(why ?? "") is not { Success: true, Groups: [_, var count, var name] }
        )
            return shortages;
        int named = Array.FindIndex(Res.Names, known => known.ToLowerInvariant() == name.Value.Trim());
        // The refusal tells what is missing, while the list holds the whole need: with 30 in store
        // and 12 missing, the need is 42. Adding as long keeps the sum from overflowing, and a
        // number too big for an int is dropped.
        if (named >= 0 && int.TryParse(count.Value, out int missing))
            shortages.Add((named, (long)realm.Amount(named) + missing));
        return shortages;
    }

    static void DrawShortage(RectNode row, int res, long need, int have)
    {
        Gui.Picture(row, WorldView.CostIconOf(res), 76).At(20, 18, 76, 76);
        string figures =
            $"<b>{Res.Names[res]}</b>   need <b>{need:N0}</b>, have {have:N0}   "
            + $"<color=#D9483B>short {need - have:N0}</color>";
        Gui.Text(row, figures, 28, GuiPack.Ink).At(112, 16, 840, 40).AutoSize(18, 28);
        Gui.Text(row, "<b>How to get more:</b> " + Text[res].More, 22, GuiPack.InkWarm, Align.TopLeft)
            .At(112, 60, 860, 126)
            .AutoSize(15, 22);
    }

    static string GoodsLine(Realm realm, int res)
    {
        // Before its era a resource has no figures to show, only the era that brings it.
        if (realm.Era < Res.FromEra[res])
            return $"<b>{Res.Names[res]}</b>   <color=#9A8B76>comes with the {World.EraNames[Res.FromEra[res]]}</color>";
        var (colour, net) = Balance(realm, res);
        return $"<b>{Res.Names[res]}</b>   {realm.Amount(res):N0}   <color={colour}>{net} an hour</color>";
    }

    static (string Colour, string Net) Balance(Realm realm, int res)
    {
        // Net of a minute, times 60: 5 made and 3 used gives +120. Zero has no sign and takes the
        // green.
        int net = (realm.Income[res] - realm.Upkeep[res]) * MinutesAnHour;
        return (net < 0 ? "#D9483B" : "#3FA34D", $"{(net > 0 ? "+" : "")}{net:N0}");
    }

    static UiButton GuideRow(RectNode box, Realm realm, int res) =>
        Gui.Pressable(Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", box), () => Show(realm, res));

    /// <summary>
    /// Overwrites the shared canvas without destroying the old one, so callers must call Close
    /// first or the old popup would stay up with nothing left to close it by.
    /// </summary>
    static RectNode Frame(string name, float width, float height, string title, float titleWidth)
    {
        canvas = Ui.Canvas(name, Popup.OrderAbove(Order));
        Gui.Dim(canvas, alpha: 0.5f).Rect.Add(new TapArea { Tapped = Close });
        var box = Ui.Fill(Gui.Spawn(Gui.PopupBox, Gui.KeepFitting(Gui.Fit(canvas, width, height))));
        Ui.Catcher(box);
        var ribbon = Gui.TopLeft(
            Gui.Spawn("Label_Tapered_01_Yellow", box),
            (width - titleWidth) / 2,
            26,
            titleWidth,
            62
        );
        Gui.SetText(ribbon, title);
        Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", box), Close).At(width - 120, 20, 90, 92);
        Tween.PopIn(box);
        return box;
    }
}
