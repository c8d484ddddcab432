using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What the game remembers on this machine. The fields are the file's keys; whoever changes one saves.</summary>
public sealed partial class Profile
{
    public const int StartingTallies = 200;

    /// <summary>What the name field takes, in UTF-16 units.</summary>
    public const int LongestName = 18;

    public int tallies = StartingTallies;

    /// <summary>Empty for the default name.</summary>
    public string commander = "";

    public int commanderHero = Heroes.Knight;
    public int banner;
    public bool startHeroChosen;

    /// <summary>0 while the tutorial has not ended, 1 once finished, 2 when skipped.</summary>
    public int chapter1;

    public int chapter;
    public int chapterStep;

    /// <summary>The server's resume token. It stands in for the password: never log or show it.</summary>
    public string session = "";

    public bool admin;
    public bool localAdmin;
    public bool fullscreen;
    public List<string> toursSeen = [];
    public List<string> remindersOff = [];
    public List<string> formations = [];
    public List<string> unlocked = [];
    public List<HeroOutfit> outfits = [];

    public HeroOutfit? OutfitOf(int heroId) => outfits.Find(outfit => outfit.heroId == heroId);

    public void Keep(HeroOutfit outfit)
    {
        outfits.RemoveAll(kept => kept.heroId == outfit.heroId);
        outfits.Add(outfit.Copy());
        Save();
    }

    public bool Owns(OutfitLibrary.Group? group) => group == null || group.free || unlocked.Contains(group.id);

    /// <summary>Buys an outfit group; answers why not, or null.</summary>
    public string? Unlock(OutfitLibrary.Group group)
    {
        if (Owns(group))
            return null;
        if (tallies < group.price)
            return $"needs {group.price} Bronze Tallies, you have {tallies}";
        tallies -= group.price;
        unlocked.Add(group.id);
        Save();
        return null;
    }
}
