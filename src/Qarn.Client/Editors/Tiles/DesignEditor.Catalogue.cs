namespace Qarn.Client;

// The catalogue on the left: a pack, or a search over every pack as the user types, in pages of thumbnails.
public sealed partial class DesignEditor
{
    public const int PerPage = 16;
    const int LongestSearch = 60;
    static readonly Vector2 TileCell = new(105, 124);
    const float ThumbSide = 88;

    RectNode? grid;
    Label? pageText;
    TextField? search;
    string searchText = "";
    string pack = TileKitPack;
    int page;

    /// <summary>The catalogue's packs, in the order that they first appear.</summary>
    public List<string> Packs() =>
        [.. catalog.props.Select(model => model.pack).Where(name => !string.IsNullOrEmpty(name)).Distinct()];

    /// <summary>The models that the grid shows: those of the pack, or of every pack whose name holds the search.</summary>
    public List<string> Matching()
    {
        string wanted = searchText.Trim().ToLowerInvariant();
        var models =
            wanted == ""
                ? catalog.props.Where(model => model.pack == pack)
                : catalog.props.Where(model => model.name.ToLowerInvariant().Contains(wanted));
        return [.. models.Select(model => model.name)];
    }

    /// <summary>The part of a model's name after its pack and folders, with spaces.</summary>
    public static string Short(string id) => id[(id.LastIndexOf('/') + 1)..].Replace('_', ' ');

    /// <summary>The search, as if typed.</summary>
    public string SearchText
    {
        get => searchText;
        set
        {
            // Text set from code raises no change, so the grid is told here.
            if (search.IsAlive())
                search.Text = value;
            Searched(value);
        }
    }

    void BuildCatalogue()
    {
        Clear(left!);
        Ui.Size(Ed.Heading(left!, "Models").Rect, height: 42);
        var packRow = Ed.Row(left!, "Pack", labelWidth: 70);
        Ed.Stepper(packRow, pack, () => StepPack(-1), () => StepPack(1), width: 250);

        search = Gui.Field(left!, "Search every pack...", searchText, LongestSearch);
        search.Changed += Searched;

        grid = Ui.Rect(left!, "Grid");
        grid.Add(
            new GridLayout
            {
                Cell = TileCell,
                Spacing = new Vector2(6, 6),
                Columns = 4,
            }
        );
        Ui.Size(grid, height: 524);

        var pager = Ed.Row(left!, null);
        pager.Name = "Pager";
        pager.Get<StackLayout>()!.Align = Align.Center;
        Small(pager, "< Page", () => TurnPage(-1));
        pageText = Ed.Label(pager, "", 24, Ed.Soft, Align.Center);
        Ui.Size(pageText.Rect, 110, Ed.H);
        Small(pager, "Page >", () => TurnPage(1));
        BuildCatalogueGrid();
    }

    void Searched(string text)
    {
        searchText = text;
        page = 0;
        BuildCatalogueGrid();
    }

    void StepPack(int dir)
    {
        List<string> packs = Packs();
        if (packs.Count == 0)
            return;
        int at = packs.IndexOf(pack);
        pack = packs[((at + dir) % packs.Count + packs.Count) % packs.Count];
        page = 0;
        BuildCatalogue();
    }

    /// <summary>The pager's buttons; the grid keeps the page within its pages.</summary>
    public void TurnPage(int dir)
    {
        page = Math.Max(0, page + dir);
        BuildCatalogueGrid();
    }

    void BuildCatalogueGrid()
    {
        if (grid == null)
            return;
        Clear(grid);
        thumbs?.Forget();
        List<string> models = Matching();
        int pages = (models.Count + PerPage - 1) / PerPage;
        page = Math.Clamp(page, 0, Math.Max(pages - 1, 0));
        if (pageText != null)
            pageText.Text = $"{page + 1} / {Math.Max(pages, 1)}";
        foreach (string model in models.Skip(page * PerPage).Take(PerPage))
            ModelTile(model);
    }

    void ModelTile(string model)
    {
        bool chosen = placing == model;
        var tile = Ed.Panel(grid!, chosen ? Ed.Accent : Ed.PaperDeep, "Model");
        var button = tile.Node.Add<UiButton>();
        (button.Background, button.OnClick) = (tile, () => ChooseModel(model));

        var picture = Ui.Rect(tile.Rect, "Thumb").Add<TextureImage>().Pin(Anchors.Top, 0, -4, ThumbSide, ThumbSide);
        picture.CatchesPointer = false;
        Thumb(model, picture);
        var name = Ed.Label(tile.Rect, Short(model), 16, chosen ? Color.White : Ed.Ink, Align.Center).AutoSize(12, 16);
        name.CatchesPointer = false;
        name.Pin(Anchors.Bottom, 0, 2, 101, 34);
    }

    /// <summary>A tile of the catalogue: places its model, or stops placing it.</summary>
    public void ChooseModel(string model)
    {
        placing = placing == model ? null : model;
        (tool, selected) = (Tool.Select, -1);
        if (placing != null)
            Say("Click the ground to place " + Short(placing) + ". Esc stops.");
        BuildCatalogueGrid();
        BuildDesignPanel();
    }
}
