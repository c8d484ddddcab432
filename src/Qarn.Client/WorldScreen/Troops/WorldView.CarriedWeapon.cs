/*
 * Fills the exclusive card for a troop that carries a weapon. FillExclusiveCard calls
 * CarriedWeaponPage, which lays out the weapon's facts, a row to recast it or take it off, and the
 * repaired weapons that an effect can be smelted from. Choosing a source sets smeltFrom and
 * redraws the card, and SmeltSources then adds a row for each of its effects, up to EffectPlaces.
 * Recasting, taking off and smelting all go through ExclusiveDo, which refills the card a moment
 * later.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The exclusive-weapon card for a troop that carries one: what it gives, recasting and smelting.
public sealed partial class WorldView
{
    /// <summary>
    /// Limits both the effects offered from a source and the places they can go into, so a chosen
    /// source shows at most two rows of two buttons.
    /// </summary>
    const int EffectPlaces = 2;

    /// <summary>The account's weapon that is chosen to smelt an effect from; 0 for none.</summary>
    int smeltFrom;

    void CarriedWeaponPage(ExclusiveGear weapon)
    {
        CarriedWeaponFacts(weapon);
        RecastRow();
        string price = $"{Exclusives.SmeltIron} iron and {Exclusives.SmeltFragments} of the other weapon's fragments";
        string heading = $"Smelt  <size=20>{Ui.Rich(price, GuiPack.InkSoft)}</size>";
        At(exCard.Body, heading, 60, 354, ExclusiveLine, 40, 30, GuiPack.InkWarm);
        // The worn weapon is left out by its Id, so it can't be smelted into itself. With nobody
        // logged in RepairedWeapons is null and becomes an empty list.
        SmeltSources(RepairedWeapons?.FindAll(other => other.Id != weapon.Id) ?? []);
    }

    void CarriedWeaponFacts(ExclusiveGear weapon)
    {
        var body = exCard.Body;
        var frame = Gui.TopLeft(Gui.Spawn("ItemFrame_01_Normal_Plum", body), 60, 104, 130, 130);
        WeaponStage.Picture(frame, weapon.Id, 96).At(17, 17, 96, 96);
        int soldiers = SoldiersFitting(weapon.Id);
        string gains =
            $"For its {soldiers} {TroopUnit.KindName(weapon.Id)}{Plural(soldiers)}: "
            + $"attack and HP +{Exclusives.StatBonus[weapon.Tier]}%{Dot}{Effects(weapon.Effects)}";
        // A null from SpecialText is what picks the second sentence; the tier isn't tested here.
        string special = Exclusives.SpecialText(weapon.Id, weapon.Tier) is { } text
            ? "Special: " + text
            : "No special until Tier 2 (redraw it in the Lobby).";
        At(
            body,
            Exclusives.Name(weapon.Id) + Dot + Lobby.WeaponTierWord(weapon.Tier),
            210,
            104,
            1020,
            44,
            34,
            GuiPack.Ink
        );
        At(body, gains, 210, 150, 1020, 34, 22, GuiPack.InkWarm);
        At(body, special, 210, 184, 1020, 56, 22, GuiPack.InkSoft);
    }

    void RecastRow()
    {
        const int Cost = Exclusives.RecastIron;
        var body = exCard.Body;
        int iron = MyStock(Res.Iron);
        // Having exactly Cost is enough. The text becomes the button's refusal, and null leaves it
        // free to press.
        string? tooPoor = iron < Cost ? $"needs {Cost} iron (you have {iron})" : null;
        ExclusiveButton(
                body,
                GreenPiece,
                $"Recast ({Cost} iron)",
                () => ExclusiveDo(TroopCommands.Recast(exArmy)),
                tooPoor
            )
            .At(60, 254, 360, 80);
        // Weapon 0 tells Carry to take the weapon off; FittingWeaponRow sends the same command
        // with an Id to put one on.
        ExclusiveButton(body, YellowPiece, "Take it off", () => ExclusiveDo(TroopCommands.Carry(exArmy, weapon: 0)))
            .At(440, 254, 260, 80);
        string note = $"Iron here: {iron}. A recast rolls its two effects again and keeps them on your account.";
        At(body, note, 720, 264, 510, 60, 20, GuiPack.InkSoft);
    }

    void SmeltSources(List<ExclusiveRecord> sources)
    {
        const string NoSource = "Repair another weapon to smelt its effects in.";
        if (sources.Count == 0)
            At(exCard.Body, NoSource, 60, 400, ExclusiveLine, 34, 22, GuiPack.InkSoft);
        // Six buttons 198 apart fill the line: the sixth starts at 60 + 990 = 1050 and ends at
        // 1240, where ExclusiveLine ends too. Further weapons get no button.
        foreach (var (index, source) in sources.Take(MostAccountWeapons).Index())
        {
            string piece = source.Id == smeltFrom ? BluePiece : "Button_02_OffWhite";
            PieceButton(exCard.Body, piece, TroopUnit.KindName(source.Id) ?? $"{source.Id}", () => Choose(source.Id))
                .At(60 + 198 * index, 400, 190, 60);
        }
        // Finds nothing while no source is chosen, or once the chosen one has left the list, and
        // then no effect rows are drawn.
        if (sources.Find(source => source.Id == smeltFrom) is { } chosen)
        {
            foreach (var (effect, text) in EffectTexts(chosen.Effects).Take(EffectPlaces).Index())
                SmeltRow(chosen, effect, text);
        }

        void Choose(int source)
        {
            // A second tap on the same weapon clears the choice. The refill is needed because the
            // buttons' look and the effect rows depend on smeltFrom.
            smeltFrom = smeltFrom == source ? 0 : source;
            FillExclusiveCard();
        }
    }

    void SmeltRow(ExclusiveRecord source, int effect, string text)
    {
        float y = 470 + 68 * effect;
        At(exCard.Body, text, 60, y + 14, 420, 34, 22, GuiPack.Ink);
        // Each turn has its own place variable, so each press handler keeps its own value.
        // Captions count places from 1, the command from 0.
        foreach (int place in Enumerable.Range(0, EffectPlaces))
            ExclusiveButton(
                    exCard.Body,
                    GreenPiece,
                    $"Into place {place + 1}",
                    () => Smelt(place),
                    SmeltRefusal(source)
                )
                .At(500 + 330 * place, y, 310, 60);

        void Smelt(int place)
        {
            ExclusiveDo(TroopCommands.Smelt(exArmy, source.Id, effect, place));
            // ExclusiveDo has only scheduled its refill by now, so that refill already finds no
            // source chosen and draws no effect rows.
            smeltFrom = 0;
        }
    }

    /// <summary>
    /// Iron is tested first, so a player short of both reads only about iron. Exactly the needed
    /// amount passes either test, and null means no refusal.
    /// </summary>
    string? SmeltRefusal(ExclusiveRecord source)
    {
        if (MyStock(Res.Iron) < Exclusives.SmeltIron)
            return $"needs {Exclusives.SmeltIron} iron";
        return source.Fragments < Exclusives.SmeltFragments
            ? $"needs {Exclusives.SmeltFragments} of its fragments"
            : null;
    }
}
