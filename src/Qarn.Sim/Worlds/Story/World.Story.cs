/*
 * Turns a chapter's text action into a change in the world: an outlaw camp, a crowned computer
 * player or a gift of resources. StoryAction splits the text and picks a handler, which returns
 * null on success or the reason for a refusal. StoryPlaces is the memory shared between calls, and
 * its values differ by key: "lord:" plus a word holds a player id, a player number plus a word
 * holds a cell, and a gift key holds a count.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    const string LordKey = "lord:";
    const string UnknownStoryAction = "unknown story action";
    const int LordReveal = 3;

    sealed record LordRow(string Name, int Guard, int Armies, int Soldiers, int HeroLevel, int TroopLevel);

    // csharpier-ignore
    static readonly Dictionary<string, LordRow> LordRows = new()
    {
        ["baron"]    = new(LordNames.Baron,    Guard: 4,  Armies: 1, Soldiers: 10, HeroLevel: 3,  TroopLevel: 1),
        ["warlord"]  = new(LordNames.Warlord,  Guard: 10, Armies: 2, Soldiers: 20, HeroLevel: 5,  TroopLevel: 1),
        ["duke"]     = new(LordNames.Duke,     Guard: 20, Armies: 2, Soldiers: 30, HeroLevel: 7,  TroopLevel: 2),
        ["admiral"]  = new(LordNames.Admiral,  Guard: 30, Armies: 3, Soldiers: 40, HeroLevel: 9,  TroopLevel: 3),
        ["magnate"]  = new(LordNames.Magnate,  Guard: 40, Armies: 3, Soldiers: 50, HeroLevel: 12, TroopLevel: 4),
        ["overseer"] = new(LordNames.Overseer, Guard: 60, Armies: 4, Soldiers: 60, HeroLevel: 15, TroopLevel: 5),
    };

    /// <summary>Runs a chapter's action, written as "verb:argument".</summary>
    public string? StoryAction(int player, string? action)
    {
        if (string.IsNullOrEmpty(action))
            return "nothing to do";
        // The limit of 2 leaves later colons in the argument: "gift:food:50" becomes "gift" and
        // "food:50", which StoryGift splits again.
        string[] parts = action.Split(':', 2);
        string argument = parts.Length > 1 ? parts[1] : "";
        return (parts[0], argument) switch
        {
            ("spawn", "pirates") => StorySpawn(player, argument, ThreatCamp.Pirates),
            ("spawn", "robbers") => StorySpawn(player, argument, ThreatCamp.Robbers),
            ("lord", _) => StoryLord(player, argument),
            ("gift", _) => StoryGift(player, argument),
            _ => UnknownStoryAction,
        };
    }

    /// <summary>The computer player nearest to the player's capital that is not taken yet, or -1.</summary>
    public int NearestLord(int player, ICollection<int> taken)
    {
        int capital = Players[player].Capital;
        if (capital < 0)
            return -1;
        // Among equally near lords the first in Players wins. With no candidate MinBy gives null,
        // which becomes -1.
        return Players
                .Where(other => other.Bot && other.Capital >= 0 && !IsWild(other.Id) && !taken.Contains(other.Id))
                .MinBy(other => Map.Distance(capital, other.Capital))
                ?.Id
            ?? -1;
    }

    /// <summary>Makes a computer player a lord of the story, with a stronger guard and armies posted at home.</summary>
    public void Crown(int bot, string name, int guard, int armies, int soldiers, int heroLevel, int troopLevel)
    {
        var lord = Players[bot];
        lord.Name = name;
        // The guard is added to and the armies below are extra, so crowning the same player twice
        // would stack both. StoryLord avoids this by crowning only a player who is not yet stored
        // under a lord key.
        lord.Guard += guard;
        for (int raised = 0; raised < armies; raised++)
        {
            var hero = HeroLoadout.Default(Heroes.All[Rand(Heroes.All.Length)]);
            hero.Xp = HeroKit.LevelXp[Math.Clamp(heroLevel, 1, HeroKit.LevelXp.Length - 1)];
            var army = NewArmy(lord, soldiers, hero);
            for (int unit = 0; unit < army.Troops.Count; unit++)
            {
                // The hero's strength came from Xp above, so only soldiers are swapped for their
                // troopLevel version. One without such a version stays as it is.
                var soldier = army.Troops[unit];
                if (soldier.Type != PawnType.Hero)
                    army.Troops[unit] = PawnTable.Old(soldier.Id, troopLevel) ?? soldier;
            }
            army.Posted = true;
        }
    }

    static string GiftKeyPrefix(int player) => $"{player}:gift:";

    string? StorySpawn(int player, string word, int kind)
    {
        // The key is stored only once a camp stands. Repeating the action then succeeds without a
        // second camp, while a failed try can be made again.
        string key = $"{player}:{word}";
        if (StoryPlaces.ContainsKey(key))
            return null;
        if (Spawn(player, kind) is not { } camp)
            return "no place for them";
        // The key keeps the word asked for, even when Spawn found no coast and sent robbers
        // instead of pirates.
        StoryPlaces[key] = camp.Cell;
        Reveal(player, camp.Cell, CampSight);
        return null;
    }

    string? StoryLord(int player, string word)
    {
        if (!LordRows.TryGetValue(word, out var row))
            return UnknownStoryAction;
        // The lord belongs to the whole world, not to one player: the first to ask has him
        // crowned, and later players are shown the same one. If his capital is gone, another
        // computer player takes over the title.
        if (!StoryPlaces.TryGetValue(LordKey + word, out int lord) || !HasCapital(lord))
        {
            // The prefix picks out just the entries that hold player ids, so nobody who was given
            // one title is chosen for another.
            var taken = StoryPlaces.Where(place => place.Key.StartsWith(LordKey, StringComparison.Ordinal));
            lord = NearestLord(player, taken.Select(place => place.Value).ToHashSet());
            if (lord < 0)
                return "no lord left";
            Crown(lord, row.Name, row.Guard, row.Armies, row.Soldiers, row.HeroLevel, row.TroopLevel);
            StoryPlaces[LordKey + word] = lord;
        }
        StoryPlaces[$"{player}:{word}"] = Players[lord].Capital;
        Reveal(player, Players[lord].Capital, LordReveal);
        return null;
    }

    string? StoryGift(int player, string gift)
    {
        // The whole text, amount included, must be a key of StoryGifts before any of it is parsed.
        // The value is how often each player may have that gift.
        if (!StoryGifts.TryGetValue(gift, out int limit))
            return "bad gift";
        string key = GiftKeyPrefix(player) + gift;
        // A gift never given counts as 0. With a limit of 1 the first call stores 1, and the
        // second is refused.
        int given = StoryPlaces.GetValueOrDefault(key);
        if (given >= limit)
            return "that gift was given already";
        string[] parts = gift.Split(':');
        int res = Array.FindIndex(Res.Names, name => name.Equals(parts[0], StringComparison.OrdinalIgnoreCase));
        Gift(player, res, WholeNumber.ParseOr(parts[1], 0));
        StoryPlaces[key] = given + 1;
        return null;
    }
}
