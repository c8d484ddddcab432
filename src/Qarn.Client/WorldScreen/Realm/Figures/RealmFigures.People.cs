/*
 * Turns a realm's population, housing, happiness, taxes and jobs into the texts, bar fills and
 * counts that describe its people. Happiness is sorted into three moods by ByMood alone, so the
 * bar and the happiness line agree on where each mood begins. The ruling family counts in the
 * population but not among those who can work, and Folk is the number that makes that split.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class RealmFigures
{
    public const int TaxStep = 5;
    public const int FamilyPerRow = 10;

    /// <summary>The first of the ruling family wear crowns.</summary>
    public const int Crowned = 2;
    public const string NoReasons = "Content: nothing pleases or troubles them.";
    public const string TaxSource = "villagers × the rate, more from happy ones";
    public const string TaxAdvice =
        "More gold, less happy villagers: each 1% above 10% costs 2 happiness. "
        + "Below 40 people leave; above 50 families move in while there are houses.";

    const int HappyFrom = 60;
    const int ContentFrom = 40;
    const int ReasonsShown = 5;

    public int Royals => World.Royals(Level);

    /// <summary>
    /// Rounds up: 4 royals take (4 + 9) / 10 = 1 row, and 20 take 29 / 10 = 2.
    /// </summary>
    public int FamilyRows => (Royals + FamilyPerRow - 1) / FamilyPerRow;

    public string FamilyNote => $"·  {Royals} live in the Capital (4 at Lv.1, 20 at Lv.20)  ·  they don't work";

    public string NextFamily => $"Lv.{NextLevel}: {World.Royals(NextLevel)} in the family";

    /// <summary>
    /// Turns red as soon as the houses are exactly full. Without housing the bar is drawn full,
    /// which also avoids dividing by zero.
    /// </summary>
    public (string Piece, float Fill, string Text) RoomBar =>
        (
            Realm.Population < Realm.Housing ? "Slider_01_Green" : "Slider_01_Red",
            Realm.Housing < 1 ? 1 : (float)Realm.Population / Realm.Housing,
            $"{Realm.Population} / {Realm.Housing}"
        );

    public (string Piece, string Text) MoodBar =>
        ByMood(
            happy: ("Slider_01_Green", "happy: families move in"),
            content: ("Slider_01_Yellow", "content"),
            uneasy: ("Slider_01_Red", "uneasy: people leave")
        );

    public IEnumerable<(string Text, int Points)> Reasons => Realm.HappinessWhy.Take(ReasonsShown);

    /// <summary>
    /// Null when the rate may go down, otherwise the reason to show; RaiseTaxRefusal works the same
    /// way.
    /// </summary>
    public string? LowerTaxRefusal => Realm.TaxRate > 0 ? null : "taxes are already at nothing";

    /// <summary>
    /// The sentence spells out 30% itself, so it has to change together with World.MaxTaxRate.
    /// </summary>
    public string? RaiseTaxRefusal => Realm.TaxRate < World.MaxTaxRate ? null : "30% is the most";

    /// <summary>Those who can work: everyone but the ruling family.</summary>
    int Folk => Math.Max(0, Realm.Population - Royals);

    /// <summary>
    /// Only gains need a sign added: a negative number brings its own minus, and 0 stays bare.
    /// </summary>
    public static string Points(int points) => points > 0 ? $"<b>+{points}</b>" : $"<b>{points}</b>";

    public static string FamilyFrame(int member) =>
        member < Crowned ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Blue";

    /// <summary>
    /// With 50 people, 4 of them royal, 30 workers and 35 jobs this gives 30 working, 16 free, 4 in
    /// the family and 5 jobs open.
    /// </summary>
    public (string Label, int Count)[] Occupations()
    {
        // Held to Folk so that the free count below cannot go under zero.
        int working = Math.Min(Folk, Realm.Workers);
        return
        [
            ("Working", working),
            ("Free (no job)", Folk - working),
            ("Ruling family", Royals),
            ("Jobs open", Math.Max(0, Realm.Jobs - Realm.Workers)),
        ];
    }

    /// <summary>
    /// At 55 with a target of 62 it reads "Happiness 55 / 100, rising to 62", in the content
    /// colour; the trend is left out when both are equal.
    /// </summary>
    public string HappinessLine(Color happy, Color content, Color uneasy)
    {
        var (now, target) = (Realm.Happiness, Realm.HappinessTarget);
        string trend = now == target ? "" : (now < target ? ", rising to " : ", falling to ") + target;
        return $"Happiness <b>{Ui.Rich($"{now}", ByMood(happy, content, uneasy))}</b> / 100{trend}";
    }

    /// <summary>
    /// The arms are tried from the top, so 60 and over is happy, 40 to 59 content, and the rest
    /// uneasy.
    /// </summary>
    T ByMood<T>(T happy, T content, T uneasy) =>
        Realm.Happiness switch
        {
            >= HappyFrom => happy,
            >= ContentFrom => content,
            _ => uneasy,
        };
}
