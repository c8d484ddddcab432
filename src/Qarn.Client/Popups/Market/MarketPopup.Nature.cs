/*
 * Runs the box in which the player swaps one staple for another with nature at once. Nature opens
 * it as a modal, and DrawNature reads the choice from the popup's state: "nfrom" and "nto" for the
 * goods, "nn" for the amount. DrawStaples and DrawHowMany draw the buttons that write those keys.
 * The world works out the yield, the daily allowance and any refusal, so this code only shows them
 * and sends the command.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The box that swaps food, wood and stone at once, for a fee.
public static partial class MarketPopup
{
    /// <summary>Where the buttons that step an amount stop.</summary>
    public const int LargestAmount = 100_000;

    /// <summary>The goods that nature deals in.</summary>
    public static readonly int[] Staples = [Res.Food, Res.Wood, Res.Stone];

    public static void Nature(Popup p) => p.Modal(940, 470, 300, "Nature Exchange", box => DrawNature(p, box));

    static void DrawNature(Popup popup, RectNode box)
    {
        var (from, to) = (popup.Get("nfrom", Res.Food), popup.Get("nto", Res.Stone));
        // Raises a missing or too small amount to the least that nature takes, so the yield, the
        // button and the command all work with the same valid count.
        int count = Math.Max(World.NatureMin, popup.Get("nn"));
        int gives = World.NatureGives(count);
        var (given, gained) = (Name(from).ToLowerInvariant(), Name(to).ToLowerInvariant());
        string terms =
            $"Nature delivers at once, less a {World.NatureFeePercent}% fee  ·  {World.NatureMin} at least  ·  "
            + $"<b>{Pk.W.NatureLeft(Pk.Me)}</b> of {World.NaturePerDay} left today";
        Pk.Text(box, terms, 44, 66, 852, 40, 22, Pk.Soft, Align.Center);
        DrawStaples(popup, box, "Give", "nfrom", from, y: 120);
        DrawStaples(popup, box, "For", "nto", to, y: 196);
        DrawHowMany(popup, box, count, Pk.W.GoodsOf(Pk.Me, from));
        Pk.Text(box, $"gives <b>{gives:N0}</b> {gained}", 590, 278, 310, 60, 26, align: Align.Right);
        Pk.Button(box, "Button_02_Brown", "Close", 44, 370, 260, 70, popup.CloseModal, size: 28);
        Pk.ActionButton(
            box,
            "Button_02_Green",
            "Exchange",
            536,
            370,
            360,
            70,
            Exchange,
            Pk.W.CanNature(Pk.Me, from, to, count),
            size: 28
        );

        // Uses the values captured when the box was drawn, so the command matches the figures on
        // show. The yield goes only into the toast.
        void Exchange() =>
            popup.Do(
                new Command(CommandKind.NatureTrade, Pk.Me, from, to, count),
                $"Exchanged {count} {given} for {gives} {gained}"
            );
    }

    /// <summary>
    /// Serves both rows; the key decides which side of the swap a tap changes. The amount held is
    /// that of the chosen staple.
    /// </summary>
    static void DrawStaples(Popup popup, RectNode box, string label, string key, int chosen, float y)
    {
        Pk.Text(box, label, 44, y, 120, 60, 26);
        foreach (var (place, res) in Staples.Index())
        {
            var button = Pk.Option(box, res == chosen, null, 170 + 170 * place, y, 160, 60, () => popup.Set(key, res));
            Pk.Img(button, WorldView.CostIconOf(res), 12, 10, 40, 40);
            Pk.Text(button, Name(res), 56, 0, 100, 60, 22, Pk.White, outline: true);
        }
        Pk.Text(
            box,
            $"have {Pk.W.GoodsOf(Pk.Me, chosen):N0}",
            690,
            y,
            210,
            60,
            22,
            Pk.Soft,
            Align.Right,
            numbers: true
        );
    }

    static void DrawHowMany(Popup popup, RectNode box, int count, int held)
    {
        // The step depends on the present count, so it changes at 1000: up from 950 leads to 1000,
        // but down from 1000 leads to 900.
        int step = count < 1000 ? 50 : 100;
        Pk.Text(box, "How many", 44, 278, 140, 60, 26);
        Stepper($"-{step}", 190, 80, count - step);
        Pk.Text(box, $"{count:N0}", 274, 278, 120, 60, 28, align: Align.Center, numbers: true);
        Stepper($"+{step}", 398, 80, Math.Min(LargestAmount, count + step));
        // Offers all that is held of the goods given; with less than the minimum in store, Stepper
        // still sets the minimum.
        Stepper("Max", 486, 90, held);

        void Stepper(string caption, float x, float width, int to) =>
            Pk.Button(
                box,
                "Button_02_Blue",
                caption,
                x,
                284,
                width,
                48,
                () => popup.Set("nn", Math.Max(World.NatureMin, to)),
                size: 20
            );
    }
}
