using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The local player's troops in the world's order, and the words for where they are.</summary>
public sealed class MyTroops
{
    public MyTroops()
    {
        All = Pk.W.Armies.FindAll(army => army.Owner == Pk.Me);
        Home = All.FindAll(Pk.W.AtHome);
        Away = All.FindAll(army => !Pk.W.AtHome(army));
    }

    public List<WorldArmy> All { get; }
    public List<WorldArmy> Home { get; }
    public List<WorldArmy> Away { get; }

    /// <summary>The army of any owner with that id.</summary>
    public static WorldArmy? Find(int id) => Pk.W.Armies.Find(army => army.Id == id);

    public static string Where(WorldArmy army) =>
        army is { Marching: true, Returning: true } ? "coming home" : Whereabouts(army);

    /// <summary>As <see cref="Where"/>, but a march is a march in either direction.</summary>
    public static string Whereabouts(WorldArmy army) =>
        army switch
        {
            _ when Pk.W.AtHome(army) => "in the capital",
            { Marching: true } => "marching",
            { BattleId: not 0 } => "in a battle",
            _ => "away",
        };

    /// <summary>The troop at home with that id, or else the first one at home.</summary>
    public WorldArmy? AtHome(int id) => Home.Find(army => army.Id == id) ?? Home.FirstOrDefault();

    /// <summary>"T2" for the player's second troop.</summary>
    public string Tag(WorldArmy? army, string missing) => army == null ? missing : $"T{All.IndexOf(army) + 1}";

    /// <summary>"Troop 2 (marching), Troop 3 (away)".</summary>
    public string ListAway(Func<WorldArmy, string> where) =>
        string.Join(", ", Away.Select(army => $"{BuildingPopups.TroopName(army)} ({where(army)})"));
}
