using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Altar of Heroes: recruiting heroes, bringing back the fallen, and the queue of both.</summary>
public static partial class AltarPopup
{
    /// <summary>How many levels the Altar may stand above the capital.</summary>
    const int LeadOverCapital = 5;

    static readonly string[] ClassName = ["", "Knight", "Barbarian", "Ranger", "Mage"];
    static readonly int[] HireCost = Res.Price(food: World.HeroFood, gold: World.HeroGold);
    static readonly Color Unavailable = new(0.62f, 0.62f, 0.62f, 0.6f);

    static int HireSeconds => Pk.W.AltarSeconds(Pk.Me, World.HireSeconds);

    public static void Register() => BuildingPopups.Register(World.Altar, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        var entries = Entries(Pk.W, Pk.Me);
        DrawHeader(p, cell, top: World.AltarLevelCap(realm.HallLevel));
        DrawCandidates(p, entries);
        DrawHireLine(p, entries.Find(entry => entry.Id == p.Get(PickKey)));
        DrawPlaces(p, realm, entries);
        DrawQueue(p, realm);
    }

    /// <summary>The heroes that a player may keep with an Altar of that level.</summary>
    public static int Slots(World w, int me, int level) =>
        World.AltarForHeroes.Count(opensAt => opensAt <= level) + (w.Players[me].StartHero ? 1 : 0);

    static void DrawHeader(Popup popup, int cell, int top)
    {
        string about =
            $"recruits and brings back heroes  ·  keeps {Pk.B(Pk.C(Pk.INK, $"{Pk.W.MaxHeroes(Pk.Me)}"))}  ·  "
            + $"time {Pk.B(TimeCut(Math.Max(1, Pk.W.BuildingAt(cell).Level)))}  ·  max Lv.{top} (Capital + 5)";
        BuildingPopups.Header(
            popup,
            cell,
            about,
            [Res.Food, Res.Gold],
            "Recruiting and bringing back in its queue are called off and paid back.",
            "Your heroes stay yours (recruited for good)."
        );
        BuildingPopups.UpgradeStrip(popup, cell, level => Gain(level, top));
    }

    static string Gain(int level, int top)
    {
        int keeps = Slots(Pk.W, Pk.Me, level);
        int next = Array.Find(World.AltarForHeroes, opensAt => opensAt >= level);
        string places = next > level ? $"keeps {keeps}  ·  the next hero place at Lv.{next}" : $"keeps {keeps} heroes";
        string needs = level > top ? Pk.Dot + Pk.C(Pk.RED, $"needs Capital Lv.{level - LeadOverCapital}") : "";
        return $"{places}  ·  time {TimeCut(level)}{needs}";
    }

    static string TimeCut(int level) => Pk.C(Pk.GREEN, $"-{World.DrillDiscount(level)}%");

    static string JobName(int job) => job == 0 ? "class hero" : PawnTable.Get(job, 1)?.Name ?? "job";

    /// <summary>A hero's bust, or the nearest picture there is. A portrait of 0 is a class hero.</summary>
    static void HeroPic(RectNode parent, int portrait, int heroId, float x, float y, float side, bool dim = false)
    {
        var bust =
            portrait != 0
                ? HeroStage.Bust(portrait) ?? Gui.Pack?.Sprite($"portrait_{portrait}")
                : HeroStage.ClassBust(Array.IndexOf(Heroes.All, heroId));
        var picture = Pk.Unit(parent, bust == null ? UnitLike(portrait, heroId) : null, x, y, side, side);
        if (bust != null)
            (picture.Sprite, picture.Enabled) = (bust, true);
        if (dim)
            picture.Color = Unavailable;
    }

    static PawnDef? UnitLike(int portrait, int heroId) =>
        portrait == 0 ? Heroes.Get(heroId)
        : HeroSkills.KitOf(portrait) is { } kit ? PawnTable.Get(kit.Job, 1)
        : null;

    /// <summary>Draws one line of words, and returns the x at which the next thing may start.</summary>
    static float Words(RectNode parent, string rich, float x, float y, float h, float size)
    {
        const float Widest = 1100;
        return x + Math.Min(Widest, Pk.Text(parent, rich, x, y, Widest, h, size).PreferredWidth) + 10;
    }

    /// <summary>A lead, then the price and time of a recruit.</summary>
    static void DrawPrice(RectNode box, string lead, float x, float y) =>
        Pk.Cost(box, HireCost, Words(box, lead, x, y, 44, 24), y, 44, 24, Pk.W.RealmOf(Pk.Me), HireSeconds * 1000L);
}
