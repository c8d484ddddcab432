/*
 * Draws the buttons that recruit heroes: HeroClassRow for the class heroes and NamedHeroRows for
 * those from the player's own portraits. Both take a shared reason for refusal from their caller,
 * and both lead to AskToHire, which asks for confirmation before it runs the hire command. The two
 * differ in what they send: a class hero needs only its id, while a named hero also sends its tier
 * and expertise.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int NamedHeroesInARow = 3;

    static string HeroClassName(int heroId) => Heroes.Get(heroId)?.Name ?? "Hero";

    void HeroClassRow(string? why)
    {
        var row = Row(10);
        // A class hero's sentence names the time as the row shows it; a named hero's is worked out at the tap.
        int seconds = world.AltarSeconds(Me, World.HireSeconds);
        SheetLabel(row, "Recruit", 26, UiTheme.InkSoft);
        foreach (int id in Heroes.All)
            SheetButton(row, HeroClassName(id), "helmet", ButtonStyle.Gold, () => Ask(id, HeroClassName(id)), 64)
                .RefusedBy(why);

        void Ask(int id, string name) =>
            AskToHire(
                name,
                $"<b>{name}</b>",
                $"A {name} is called: it comes in its turn",
                () => SendCommand(CommandKind.Hire, id),
                seconds
            );
    }

    void NamedHeroRows(string? why)
    {
        // Falls back to the test profile when the client has none. With neither, nothing is drawn,
        // not even the note below.
        if ((NetClient.Instance?.Mine ?? HeroCard.TestMine) is not { } profile)
            return;
        // Keeps only repaired portraits that have both a kit and a portrait entry. NamedHeroButton
        // reads those two without a null check, so it depends on this filter.
        var owned = profile.Portraits.FindAll(record =>
            record.Repaired && HeroSkills.KitOf(record.Id) != null && HeroKit.GetPortrait(record.Id) != null
        );
        foreach (var records in owned.Chunk(NamedHeroesInARow))
        {
            var row = Row(10);
            // A reason that concerns this hero comes before the shared one.
            foreach (var record in records)
                NamedHeroButton(row, record, world.NamedHeroWhy(Me, record.Id, except: null) ?? why);
        }
        if (owned.Count == 0)
        {
            Note(
                "Your named heroes (portraits repaired in the Lobby) are recruited here too, "
                    + "once their job is unlocked at the Barracks."
            );
        }
    }

    void NamedHeroButton(RectNode row, PortraitRecord record, string? why)
    {
        string name = HeroKit.GetPortrait(record.Id)!.Name;
        string job = PawnTable.Get(HeroSkills.KitOf(record.Id)!.Value.Job, 1)?.Name ?? "job";
        // The button is gold only when nothing stands in the way.
        SheetButton(row, $"{name} ({job})", "helmet", StyleOfChoice(why == null, ButtonStyle.Gold), Ask, 60)
            .RefusedBy(why);

        void Ask() =>
            AskToHire(
                name,
                $"<b>{name}</b>, a {job},",
                name + " is called: on the way in turn",
                Hire,
                world.AltarSeconds(Me, World.HireSeconds)
            );

        // Tier goes in the command's c field, and the expertise as one comma-separated text in s.
        string? Hire() =>
            SendCommand(CommandKind.Hire, record.Id, c: record.Tier, s: string.Join(",", record.Expertise));
    }

    /// <summary>
    /// The hire delegate runs only when the player confirms, so closing the popup sends nothing.
    /// The count shows the state after hiring: with 2 heroes and a limit of 5 it reads 3/5.
    /// </summary>
    void AskToHire(string name, string who, string done, Func<string?> hire, int seconds) =>
        AskPopup.Show(
            "Recruit for good?",
            $"{who} joins your realm: {World.HeroFood} food, {World.HeroGold} gold, "
                + $"{seconds} s.\n\nYou can't dismiss or swap this hero: {OnlyChanges}"
                + $"\n\nHeroes after it: {world.HeroesOf(Me) + 1}/{world.MaxHeroes(Me)}.",
            "Recruit " + name,
            () => SheetOutcome(hire(), done, UiTheme.Good)
        );
}
