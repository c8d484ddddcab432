using Qarn.Sim;
using Trait = Qarn.Client.CardStyle.Trait;

namespace Qarn.Client;

// The frame that the sheets are written into: which one is open, where its rows go and when they are made again.
public sealed partial class WorldView
{
    const float SheetRefreshSeconds = 0.5f;

    internal SheetKind sheetKind;
    internal int sheetCell = -1;
    internal WorldArmy? sheetArmy;

    /// <summary>The cell whose build choices the tile sheet shows.</summary>
    internal int buildOpenCell = -1;

    /// <summary>Where rows go: the plot card's panel while that is open, else <see cref="sheet"/>.</summary>
    internal RectNode sheetBody = null!;

    internal RectNode sheet = null!;

    float sheetRefreshAt;

    public enum SheetKind
    {
        None,
        Tile,
        Army,
        Armies,
        More,

        /// <summary>Never the open kind: it opens the capital's popup or the realm card.</summary>
        Realm,
        Weather,
        Building,
    }

    public int OpenTileCell => sheetKind is SheetKind.Tile or SheetKind.Building ? sheetCell : -1;

    public bool ArmyCardOpen => sheetKind == SheetKind.Army || selectedArmy != null;

    public bool RealmOpen => RealmPanelOpen;

    public bool BuildOptionsOpen => sheetKind == SheetKind.Tile && buildOpenCell >= 0 && buildOpenCell == sheetCell;

    public bool AnyCardOpen => sheetKind != SheetKind.None || CapitalWindowOpen || WorldCard.AnyOpenWith(Trait.Counts);

    /// <summary>A card stands over the middle of the map: the sheet along the bottom and the march picker aside.</summary>
    public bool MapCovered => CapitalWindowOpen || WorldCard.AnyOpenWith(Trait.CoversMap);

    bool SheetShown => sheet.Active || plotCanvas != null;

    /// <summary>The open tile or building card lies over that pixel of the screen.</summary>
    public bool SheetOver(Vector2 pixel) =>
        plotCanvas != null && plotPanel is { } panel
            ? panel.ScreenArea.Contains(pixel)
            : sheet.Active && sheet.ScreenArea.Contains(pixel);

    public static string ArmyName(WorldArmy a) => a.Hero == null ? $"Army {a.Id}" : Heroes.Get(a.Hero.HeroId)!.Name;

    /// <summary>Set <see cref="sheetCell"/> or <see cref="sheetArmy"/> first, for the kinds that show one.</summary>
    internal void OpenSheet(SheetKind kind)
    {
        if (kind == SheetKind.Realm)
        {
            OpenCapitalOrRealm();
            return;
        }
        CloseCapitalWindow();
        WorldCard.CloseAllWith(Trait.SheetCloses);
        sheetKind = kind;
        sheet.Active = kind == SheetKind.None;
        if (kind == SheetKind.Army)
        {
            ClosePlotPanel();
            bottomBar.Active = false;
            OpenArmyPanel(sheetArmy!);
            return;
        }
        CloseArmyPanel();
        if (kind == SheetKind.None)
            ClosePlotPanel();
        else
            OpenPlotPanel(SheetCode());
        bottomBar.Active = false;
        RebuildSheet();
    }

    internal void CloseSheet()
    {
        sheetKind = SheetKind.None;
        CloseArmyPanel();
        ClosePlotPanel();
        (sheet.Active, bottomBar.Active) = (false, true);
        (selectedCell, selectedArmy) = (-1, null);
    }

    internal void RebuildSheet()
    {
        sheetRefreshAt = GameTime.RealNow + SheetRefreshSeconds;
        for (int index = sheetBody.Children.Count - 1; index >= 0; index--)
        {
            if (sheetBody.Children[index].Name != Gui.CardFrame)
                sheetBody.Children[index].DestroyNow();
        }
        FillSheet();
        if (Pack)
            AnimatePlotRows();
    }

    void FillSheet()
    {
        switch (sheetKind)
        {
            case SheetKind.Tile:
                TileCard(sheetCell);
                break;
            case SheetKind.Armies:
                ArmiesCard();
                break;
            case SheetKind.More:
                MoreCard();
                break;
            case SheetKind.Weather:
                WeatherCard();
                break;
            case SheetKind.Building:
                BuildingWindow(sheetCell);
                break;
        }
    }

    void RefreshSheetWhenDue()
    {
        if (SheetShown && GameTime.RealNow >= sheetRefreshAt && !WorldCard.PointerHeld && !Popup.IsOpen)
            RebuildSheet();
    }

    /// <summary>Differs for each thing that the plot card can show: its rows fade in only when it changes.</summary>
    int SheetCode() =>
        sheetKind switch
        {
            SheetKind.Tile => sheetCell,
            SheetKind.Building => -sheetCell - 1000,
            _ => -(int)sheetKind - 100,
        };

    void OpenCapitalOrRealm()
    {
        if (world.Players[Me].Capital is >= 0 and var capital)
        {
            CloseSheetAndCapitalCards();
            if (BuildingPopups.Open(capital))
            {
                selectedCell = capital;
                return;
            }
        }
        OpenRealm();
    }

    void CloseSheetAndCapitalCards()
    {
        CloseSheet();
        WorldCard.CloseAllWith(Trait.CapitalCloses);
    }
}
