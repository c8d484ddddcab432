namespace Qarn.Sim;

// A realm's buildings and land change far more rarely than every second, yet their share of the books is asked every
// second for every realm. So each realm keeps what its buildings and land put in its books, with what that was made
// from, and the second's books start from it as long as nothing it read has changed. Each of the realm's plots is
// checked against what it was when the books were made, so a plot written past SetBuilding (a staged town, a fixture)
// is booked afresh too. The map's land and levels, which they read too, never change under a running world.
public sealed partial class World
{
    /// <summary>What a realm's buildings and land put in its books, and what it was made from.</summary>
    sealed class KeptBooks(Realm realm)
    {
        public readonly Realm Realm = realm;

        /// <summary>False once a building of the realm was built, changed, emptied or changed hands.</summary>
        public bool Fresh;

        // What the buildings' share was made from, besides the buildings themselves.
        public long MadeMs;
        public long UntilMs;
        public int Workforce;
        public int EmptyStocks;
        public int Era;
        public int Season;
        public int Markets;
        public int RainBonus;

        // The buildings' share.
        public int HallLevel;
        public int Housing;
        public int Jobs;
        public int Cheer;
        public readonly int[] Income = new int[realm.Income.Length];
        public readonly int[] Upkeep = new int[realm.Upkeep.Length];

        // The realm's built-on cells, in the order of its list, and each one's building as the books left it.
        public int Plots;
        public int[] Cells = [];
        public Building[] Built = [];

        // The bare land's yield, and the list of owned cells that it was counted from: that list is replaced,
        // never changed, whenever a cell changes hands.
        public List<int>? Land;
        public readonly int[] LandYield = new int[Res.Stone + 1];
    }

    /// <summary>By player; null until the player's realm was first accounted.</summary>
    readonly List<KeptBooks?> keptBooks = [];

    /// <summary>Off, every second's books are made afresh from every building and cell.</summary>
    internal bool KeepsBooks = true;

    /// <summary>
    /// The realm's kept books, made afresh when something they were made from changed. Either way the buildings'
    /// staff and the realm's Hall level, housing, jobs, income and upkeep are as a rebuild leaves them.
    /// </summary>
    KeptBooks BooksOf(int player, Realm realm)
    {
        while (keptBooks.Count <= player)
            keptBooks.Add(null);
        var books = keptBooks[player];
        if (books == null || books.Realm != realm)
            keptBooks[player] = books = new KeptBooks(realm);

        int markets = CheerfulMarkets + PolicyValue(player, Policies.ExquisiteArchitecture);
        int rainBonus = PolicyValue(player, Policies.RainHarvest);
        bool fresh =
            KeepsBooks
            && books.Fresh
            && TimeMs >= books.MadeMs
            && TimeMs < books.UntilMs
            && books.Workforce == Workforce(realm)
            && books.EmptyStocks == EmptyStocks(realm)
            && books.Era == realm.Era
            && books.Season == Season
            && books.Markets == markets
            && books.RainBonus == rainBonus
            // The weather moves all the time, so a realm whose farms feel the rain is booked afresh each second.
            && (rainBonus <= 0 || !WeatherOn)
            && SamePlots(player, books);
        if (!fresh)
            KeepBuildingsShare(player, realm, books, markets, rainBonus);

        realm.HallLevel = books.HallLevel;
        realm.Housing = books.Housing;
        realm.Jobs = books.Jobs;
        books.Income.CopyTo(realm.Income, 0);
        books.Upkeep.CopyTo(realm.Upkeep, 0);
        return books;
    }

    void KeepBuildingsShare(int player, Realm realm, KeptBooks books, int markets, int rainBonus)
    {
        Array.Clear(realm.Income);
        Array.Clear(realm.Upkeep);
        long firstFinished = SurveyBuildings(player, realm);
        realm.Housing = Royals(realm.HallLevel) + EraHallHousing[realm.Era];
        realm.Jobs = 0;
        int cheer = AccountBuildings(realm, markets, rainBonus);

        books.Fresh = true;
        books.MadeMs = TimeMs;
        books.UntilMs = firstFinished;
        books.Workforce = Workforce(realm);
        books.EmptyStocks = EmptyStocks(realm);
        books.Era = realm.Era;
        books.Season = Season;
        books.Markets = markets;
        books.RainBonus = rainBonus;
        books.HallLevel = realm.HallLevel;
        books.Housing = realm.Housing;
        books.Jobs = realm.Jobs;
        books.Cheer = cheer;
        realm.Income.CopyTo(books.Income, 0);
        realm.Upkeep.CopyTo(books.Upkeep, 0);
        KeepPlots(player, books);
    }

    /// <summary>Every plot of the realm is as the books left it: the same cells, types, levels, readiness and staff.</summary>
    bool SamePlots(int player, KeptBooks books)
    {
        var cells = BuildingsOf(player);
        if (cells.Length != books.Plots)
            return false;
        for (int i = 0; i < cells.Length; i++)
        {
            int cell = cells[i];
            if (cell != books.Cells[i])
                return false;
            ref readonly var now = ref Buildings![cell];
            ref readonly var then = ref books.Built[i];
            if (
                now.Type != then.Type
                || now.Level != then.Level
                || now.ReadyMs != then.ReadyMs
                || now.Staff != then.Staff
            )
                return false;
        }
        return true;
    }

    void KeepPlots(int player, KeptBooks books)
    {
        var cells = BuildingsOf(player);
        if (books.Cells.Length < cells.Length)
        {
            int room = Math.Max(cells.Length, 2 * books.Cells.Length);
            books.Cells = new int[room];
            books.Built = new Building[room];
        }
        for (int i = 0; i < cells.Length; i++)
        {
            books.Cells[i] = cells[i];
            books.Built[i] = Buildings![cells[i]];
        }
        books.Plots = cells.Length;
    }

    /// <summary>One bit for each resource of which the realm has nothing: a building without its input stands idle.</summary>
    static int EmptyStocks(Realm realm)
    {
        int empty = 0;
        for (int res = 0; res < realm.Stock.Length; res++)
            if (realm.Stock[res] == 0)
                empty |= 1 << res;
        return empty;
    }

    /// <summary>The yield of the player's bare farmland, forest and quarry, counted again when a cell changed hands.</summary>
    int[] LandYieldOf(int player, KeptBooks books)
    {
        var land = OwnedCells(player);
        if (KeepsBooks && ReferenceEquals(land, books.Land))
            return books.LandYield;
        Array.Clear(books.LandYield);
        foreach (int cell in land)
        {
            // Farmland, forest and quarry are numbered in the order of food, wood and stone.
            int res = Map.Type[cell] - Land.Crop;
            if (res is >= Res.Food and <= Res.Stone)
                books.LandYield[res] += Map.Level[cell] + 1;
        }
        books.Land = land;
        return books.LandYield;
    }

    /// <summary>Something that the player's books were made from changed: they are made afresh at the next second.</summary>
    void BooksChanged(int player)
    {
        if ((uint)player < (uint)keptBooks.Count && keptBooks[player] is { } books)
            books.Fresh = false;
    }
}
