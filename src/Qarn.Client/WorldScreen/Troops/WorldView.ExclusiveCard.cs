/*
 * Opens, fills and closes the exclusive-weapon card for the troop in exArmy. OpenExclusiveCard
 * sets the troop and calls FillExclusiveCard, which looks the troop up again by its Id and shows
 * either the carried weapon's page or the repaired weapons that fit. Buttons send their commands
 * through ExclusiveDo, which reports the outcome and refills the card after a short wait. No state
 * key is compared here: each fill clears the body and draws it anew.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The exclusive-weapon card, and its choice among the account's weapons for a troop that carries none.
public sealed partial class WorldView
{
    /// <summary>
    /// Width of a full row. Rows start at x 60 and so end at 1240.
    /// </summary>
    const float ExclusiveLine = 1180;
    /// <summary>
    /// Caps the smelting sources as well as the fitting weapons. The sixth fitting row runs from
    /// 158 + 550 = 708 down to 808, so a higher cap needs more room in both layouts.
    /// </summary>
    const int MostAccountWeapons = 6;
    const string AtHomeOnly = "at home only";

    /// <summary>Long enough for the server's answer to a command to come back.</summary>
    const float ExclusiveRefillSeconds = 0.6f;

    internal readonly WorldCard exCard = new(CardStyle.Exclusive);
    /// <summary>
    /// Set when the card opens and replaced at each fill by the troop found under the same Id. The
    /// methods that draw the card or send its commands rely on it being set.
    /// </summary>
    WorldArmy exArmy = null!;

    public bool ExclusiveCardOpen => exCard.IsOpen;

    /// <summary>Null when nobody is logged in.</summary>
    static List<ExclusiveRecord>? RepairedWeapons =>
        NetClient.Instance?.Mine?.Exclusives.FindAll(weapon => weapon.Tier >= 1);

    /// <summary>Pairs of an effect's kind and value, as one line.</summary>
    public static string Effects(int[]? fx) => string.Join(Dot, EffectTexts(fx ?? []));

    public void OpenExclusiveCard(WorldArmy a)
    {
        // If the card doesn't open, exArmy and smeltFrom keep their values. If it does, a smelting
        // choice made for another troop is dropped.
        if (!exCard.Open(bottomBar, CloseExclusiveCard))
            return;
        (exArmy, smeltFrom) = (a, 0);
        FillExclusiveCard();
    }

    public void CloseExclusiveCard()
    {
        // Without this check, a call on a closed card would still rebuild the troop card.
        if (!ExclusiveCardOpen)
            return;
        exCard.Close();
        // The troop card's button names the carried weapon, which may have changed here.
        RebuildTroopCard();
    }

    public void FillExclusiveCard()
    {
        exCard.Body.DestroyChildren();
        // The troop may have left the world since the last fill, for example during the wait after
        // a command; the card then closes.
        if (TroopWithId(exArmy.Id) is not { } troop)
        {
            CloseExclusiveCard();
            return;
        }
        exArmy = troop;
        BodyHeading(exCard, "EXCLUSIVE WEAPON", 420, 460);
        if (troop.Exclusive is { } weapon)
            CarriedWeaponPage(weapon);
        else
            WeaponChoicePage();
    }

    /// <summary>
    /// Reads kind and value in turn: four numbers give two texts, from indexes 0 and 1, then 2 and
    /// 3. An odd last number is ignored, and an empty array gives no texts.
    /// </summary>
    static IEnumerable<string> EffectTexts(int[] pairs) =>
        Enumerable
            .Range(0, pairs.Length / 2)
            .Select(pair => Exclusives.EffectText(pairs[2 * pair], pairs[2 * pair + 1]));

    void ExclusiveDo(Command c)
    {
        SayOutcome(WorldSession.Do(c), null, UiTheme.Good);
        Run(RefillExclusive());
    }

    IEnumerable<Wait> RefillExclusive()
    {
        yield return Wait.RealSeconds(ExclusiveRefillSeconds);
        // The player may have closed the card during the wait. If it was opened again for another
        // troop, the fill uses the exArmy of this moment.
        if (ExclusiveCardOpen)
            FillExclusiveCard();
    }

    /// <summary>A button that works only while the troop is at home, and then only without that refusal.</summary>
    UiButton ExclusiveButton(RectNode parent, string piece, string caption, Action press, string? refusal = null) =>
        PieceButton(parent, piece, caption, press).RefusedBy(RefusalsOf(exArmy).AwayFromHome(AtHomeOnly) ?? refusal);

    void WeaponChoicePage()
    {
        const string CarriesNone =
            "The troop carries no exclusive weapon. One works on all its soldiers of the weapon's type.";
        const string NotLoggedIn = "Log in to use the weapons you have repaired.";
        const string NoneFits =
            "None of your repaired weapons fits these soldiers. Repair one in the Lobby (Weapons), from fragments "
            + "won in matches or drawn at the Muster.";
        At(exCard.Body, CarriesNone, 60, 104, ExclusiveLine, 40, 24, GuiPack.InkWarm);
        // Null means nobody is logged in and ends the page here; an empty list goes on and leads
        // to the NoneFits text.
        if (RepairedWeapons is not { } repaired)
        {
            At(exCard.Body, NotLoggedIn, 60, 158, ExclusiveLine, 40, 24, GuiPack.InkSoft);
            return;
        }
        // A weapon that fits even one soldier is offered.
        var fitting = repaired.FindAll(weapon => SoldiersFitting(weapon.Id) > 0);
        if (fitting.Count == 0)
            At(exCard.Body, NoneFits, 60, 158, ExclusiveLine, 70, 22, GuiPack.InkSoft);
        foreach (var (index, weapon) in fitting.Take(MostAccountWeapons).Index())
            FittingWeaponRow(weapon, y: 158 + 110 * index);
    }

    int SoldiersFitting(int weapon) => exArmy.Troops.Count(unit => Exclusives.Fits(weapon, unit.Id));

    void FittingWeaponRow(ExclusiveRecord weapon, float y)
    {
        var row = Gui.Block(exCard.Body, GuiPack.Cream, "Fits").At(60, y, ExclusiveLine, 100);
        WeaponStage.Picture(row, weapon.Id, 76).At(12, 12, 76, 76);
        string words =
            $"<b>{Exclusives.Name(weapon.Id)}</b>{Dot}{Lobby.WeaponTierWord(weapon.Tier)}\n"
            + $"<size=20>+{Exclusives.StatBonus[weapon.Tier]}%{Dot}{Effects(weapon.Effects)}</size>";
        At(row, words, 104, 10, 780, 80, 26, GuiPack.Ink);
        ExclusiveButton(row, GreenPiece, "Carry it", () => ExclusiveDo(TroopCommands.Carry(exArmy, weapon.Id)))
            .At(900, 12, 260, 76);
    }
}
