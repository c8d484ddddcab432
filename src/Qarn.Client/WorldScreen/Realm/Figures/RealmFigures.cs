using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The figures and sentences about a realm that the realm card and the capital's popup both show.</summary>
public sealed partial class RealmFigures
{
    RealmFigures(World world, int player, Realm realm) => (this.world, this.player, Realm) = (world, player, realm);

    readonly World world;
    readonly int player;

    /// <summary>The local player's, or null until the village is founded.</summary>
    public static RealmFigures? Mine => WorldSession.World is { } world ? Of(world, WorldSession.Me) : null;

    public Realm Realm { get; }

    public int Level => Realm.HallLevel;

    public int Capital => world.Players[player].Capital;

    public int Plots => world.Players[player].Tiles;

    public string BuildersBusy => $"{world.BuildersAtWork(player)} / {world.Builders(player)} busy";

    IEnumerable<WorldArmy> Armies => world.Armies.Where(army => army.Owner == player);

    public static RealmFigures? Of(World world, int player) =>
        world.RealmOf(player) is { } realm && player < world.Players.Count && world.Players[player].Capital >= 0
            ? new RealmFigures(world, player, realm)
            : null;

    /// <summary>The line under the title. It opens with "Your capital" in the given colour.</summary>
    public string Summary(Color accent)
    {
        int[] stage = [.. Enumerable.Range(1, World.HallTop).Where(at => World.StageOf(at) == World.StageOf(Level))];
        return $"{Ui.Rich("Your capital", accent)}  ·  <b>{World.StageName(Level)}</b> (Lv.{stage[0]}-{stage[^1]})  ·  "
            + $"{World.EraNames[Realm.Era]}  ·  {Plots} plots  ·  the heart of your realm: it can never be demolished";
    }

    /// <summary>The rows under "Your realm". The two windows word the taxes differently.</summary>
    public (string Label, string Value)[] Standing(string taxes) =>
        [
            ("Plots held", $"{Plots}"),
            ("Villagers", $"{Folk} + {Royals} ruling family"),
            ("Happiness", $"{Realm.Happiness} / 100"),
            (
                "Troops",
                $"{Armies.Count()} / {world.MaxArmiesOf(player)} ({Armies.Sum(army => army.Troops.Count)} units)"
            ),
            ("Taxes", taxes),
            ("Builders", BuildersBusy),
        ];

    /// <summary>The stores of the resources that the realm's era knows.</summary>
    public List<StoreFigures> Stores()
    {
        int storage = world.StorageOf(Realm);
        var known = Enumerable.Range(0, Res.Count).Where(res => Res.FromEra[res] <= Realm.Era);
        return
        [
            .. known.Select(res => new StoreFigures(
                res,
                Realm.Amount(res),
                Realm.Income[res],
                Realm.Upkeep[res],
                storage
            )),
        ];
    }

    /// <summary>The most pressing thing that is wrong, or null.</summary>
    public string? Warning()
    {
        if (Realm.Starving)
            return "Your people are starving! Build farms, or keep fewer soldiers.";
        if (Stores().Exists(store => store.IsFull))
            return "A store is full: what comes in over the storage is lost. A higher Capital stores more.";
        return Realm.Population >= Realm.Housing ? "No room for more villagers: build houses." : null;
    }
}
