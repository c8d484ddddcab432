using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The staff's stage: heroes, soldiers, monsters and characters at the battle's own timings, and the editors of their
/// looks, grips and outfits.
/// </summary>
public sealed partial class GalleryView : Component
{
    public enum Page
    {
        Heroes,
        Soldiers,
        Monsters,
        Characters,
        Outfits,
        Looks,
        Grips,
    }

    public enum Mode
    {
        Moves,
        Clips,
    }

    /// <summary>One figure on stage.</summary>
    public sealed class Actor
    {
        public string? Label;
        public PawnDef Def = null!;
        public int Camp;
        public Vector3 Home;
        public Node? Go;
        public Animator? Anim;

        /// <summary>The hero's class on the Heroes page; the character's index on the Characters page.</summary>
        public int Kind;
        public string? State;
        public int Cycle = -1;
        public Label? Tag;
        public CharacterLibrary.Character? Character;
        public bool LookSoldier;
        public SoldierLooks.LookSpec? Spec;
        public Node? SampleOn;

        /// <summary>The soldier's own model under <see cref="Go"/>, which its look's sizes scale.</summary>
        public Node? Sized;
        public bool Outfit;
    }

    /// <summary>The pawn types of the Soldiers page's rows, from the back.</summary>
    public static readonly int[] SoldierTypes =
    [
        PawnType.Pikeman,
        PawnType.Peltast,
        PawnType.Archer,
        PawnType.Sowar,
        PawnType.Cateran,
        PawnType.Machine,
        PawnType.Beast,
    ];

    public static readonly string[] HeroNames = ["Knight", "Barbarian", "Ranger", "Mage"];

    /// <summary>The distance between neighbouring cells on stage.</summary>
    public const float CellM = 0.8660254f;

    const float ModelScale = 0.325f;
    const int KindsPerRow = 6;

    /// <summary>"Looks" opens the Looks page at the next start; anything else the Heroes page.</summary>
    public static string? OpenOn;

    // What the stage is made of: the same libraries as the battle screen's.
    public PropLibrary? props = PropLibrary.Props;
    public Material vardleMaterial = Art.Scenery.Material;
    public Material flashMaterial = BattleView.Overexposed(Art.Scenery.Material);
    public Material groundMaterial = new("Stage floor", Shader.Lit) { BaseColor = new Color(0.58f, 0.7f, 0.34f) };
    public Material? overlayMaterial = new("Gallery lines", Shader.Overlay);
    public Material projectileMaterial = new("Gallery shot", Shader.Lit)
    {
        BaseColor = new Color(1, 0.8f, 0.35f),
        Emission = new Color(1, 0.8f, 0.35f),
    };
    public IReadOnlyList<Node?>? heroTemplates = StoryAssets.Load().heroes;
    public IReadOnlyList<AnimationClip> clips = HeroClips();
    public IReadOnlyList<string> clipFiles = HeroClipFiles();
    public UiTheme theme = StoryAssets.Load().theme;
    public CharacterLibrary? characters = StoryAssets.Load().characters;
    public CrowdLibrary? crowdLibrary = CrowdLibrary.Standard;
    public PropLibrary? catalog = StoryAssets.Load().catalog;

    Page page = Page.Heroes;
    Mode mode = Mode.Moves;
    int move;
    int clip;
    bool auto = true;
    bool paused;
    float speed = 1;
    int facing;
    float now;
    float moveStart;
    readonly List<Actor> actors = [];
    readonly Dictionary<string, float> clipLength = [];
    SoldierKit? kit;
    SoldierKit.Sink pieceSink = null!;
    SoldierLooks.CatalogSink catalogSink = null!;
    Mesh sphere = null!;
    Mesh? ringMesh;
    readonly LineBuilder rings = new();
    readonly Crowd crowd = new();
    CameraRig rig = null!;
    string monsterFamily = "Big";
    string packFilter = ModelPacks.StarterCharacters;
    string clipFile = "General";
    int charClip;
    Node? floor;

    public Page ShownPage => page;
    public IReadOnlyList<Actor> Actors => actors;
    public string MoveName => Moves[move].Name;
    public float Speed => speed;

    /// <summary>The soldiers and monsters that the last frame drew in the crowd.</summary>
    public int InCrowd => crowd.Count;

    /// <summary>The gallery of the scene that runs, if it is the gallery's.</summary>
    public static GalleryView? Open => Scene.FindAll<GalleryView>().FirstOrDefault();

    /// <summary>Opens the gallery when the command line asks for it; called once the first scene has loaded.</summary>
    public static void OpenFromCommandLine()
    {
        if (HasArg("-gallery"))
            Scene.Load(GameScenes.Gallery);
    }

    /// <summary>Whether one of the command line's arguments is exactly that switch.</summary>
    public static bool HasArg(string a) => Switches.Has(a);

    /// <summary>The first six level-1 rows of that pawn type, in table order.</summary>
    public static List<PawnDef> KindsOf(int type) =>
        [.. PawnTable.All.Where(row => row.Type == type && row.Level == 1).Take(KindsPerRow)];

    protected override void OnStart()
    {
        const int FramesASecond = 60;
        App.TargetFrameRate = FramesASecond;
        Ui.Theme = theme;
        EditorGate.Require();

        if (props?.Get("unit_red_full") != null)
            kit = new SoldierKit(props);
        pieceSink = Piece;
        catalogSink = CatalogPiece;
        sphere = Primitives.Sphere;
        floor = new Node("Floor", Node);
        floor.LocalScale = new Vector3(4, 1, 4);
        floor.Add(new StaticRenderer { Mesh = Primitives.Plane, Material = groundMaterial });
        rig = Scene.FindAll<CameraRig>().First();

        page = FirstPage(OpenOn);
        OpenOn = null;
        BuildUi();
        Cast();
        StartRuns();
    }

    protected override void OnDestroy()
    {
        thumbShooter?.Dispose();
        ZoomReadout.Suppressed = false;
        // A grip on trial stands in for the saved one everywhere; it must not outlive the editor.
        WeaponGrips.Trying = null;
    }

    /// <summary>Grips wins over Looks, and either over the Heroes page.</summary>
    public static Page FirstPage(string? openOn)
    {
        if (HasArg("-gripstest") || HasArg("-gripsheet"))
            return Page.Grips;
        string[] looksRuns = ["-lookstest", "-attachtest", "-heroshots", "-headsheet", "-shieldtest"];
        return openOn == "Looks" || looksRuns.Any(HasArg) ? Page.Looks : Page.Heroes;
    }

    /// <summary>Rebuilds the stage for the page: its actors, their tags and the camera's framing.</summary>
    public void Cast()
    {
        foreach (Actor actor in actors)
        {
            actor.Go?.Destroy();
            actor.Tag?.Node.Destroy();
        }
        actors.Clear();

        switch (page)
        {
            case Page.Heroes:
                CastHeroes();
                break;
            case Page.Monsters:
                CastMonsters();
                break;
            case Page.Characters:
                CastCharacters();
                break;
            case Page.Outfits:
                CastOutfit();
                break;
            case Page.Looks:
                CastLooks();
                break;
            case Page.Grips:
                CastGrips();
                break;
            default:
                CastSoldiers();
                break;
        }

        ForgetViews();
        LimitCamera();
        foreach (Actor actor in actors.Where(actor => actor.Label != null))
            actor.Tag = MakeTag(actor.Label!);
        if (page == Page.Heroes && mode == Mode.Clips)
            StartClips();
        Restart();
    }

    /// <summary>Plays the move, or the clip, again from its start on every actor.</summary>
    public void Restart()
    {
        moveStart = now;
        foreach (Actor actor in actors)
            (actor.State, actor.Cycle) = (null, -1);
    }

    void CastHeroes()
    {
        int count = Math.Min(Heroes.All.Length, heroTemplates?.Count ?? 0);
        for (int i = 0; i < count; i++)
        {
            if (heroTemplates![i] is not { } template)
                continue;
            Node model = template.Clone(Node);
            model.LocalScale = new Vector3(ModelScale);
            // Dressed as the battle screen dresses a hero without a portrait.
            var assets = StoryAssets.Load();
            if (!LookDresser.DressHero(model, i, 0, null, assets.outfits, catalog, assets.heroSkins))
                LookDresser.Recolour(model, i, 0, assets.heroSkins);
            var actor = new Actor
            {
                Label = HeroNames[i],
                Def = Heroes.Get(Heroes.All[i])!,
                Kind = i,
                Camp = 2,
                Go = model,
                Anim = model.GetBelow<Animator>(),
                Home = new Vector3((i - 1.5f) * 1.3f, 0, 0),
            };
            actors.Add(actor);
            if (clipLength.Count == 0 && actor.Anim != null)
            {
                foreach (AnimationClip each in actor.Anim.Clips)
                    clipLength[each.Name] = each.Length;
            }
        }
        Frame(new Vector3(0, 0.4f, 0), pitch: 22, distance: 3.4f);
    }

    void CastSoldiers()
    {
        for (int row = 0; row < SoldierTypes.Length; row++)
        {
            List<PawnDef> kinds = KindsOf(SoldierTypes[row]);
            for (int j = 0; j < kinds.Count; j++)
            {
                actors.Add(
                    new Actor
                    {
                        Label = $"<size=15>{kinds[j].Name}</size>",
                        Def = kinds[j],
                        Camp = row % 2 == 1 ? 1 : 2,
                        Home = new Vector3(j - 2.5f, 0, (SoldierTypes.Length * 0.5f - row) * 1.1f),
                    }
                );
            }
        }
        Frame(new Vector3(0, 0.2f, -0.6f), pitch: 40, distance: 7.5f);
    }

    /// <summary>The monsters of one family, six to a row, from the back to the front.</summary>
    public void CastMonsters()
    {
        string prefix = monsterFamily + " ";
        List<PawnDef> family = [.. Monsters.All.Where(row => row.Name.StartsWith(prefix, StringComparison.Ordinal))];
        int rows = (family.Count + 5) / KindsPerRow;
        for (int i = 0; i < family.Count; i++)
        {
            actors.Add(
                new Actor
                {
                    Label = $"<size=15>{family[i].Name[prefix.Length..].Replace('_', ' ')}</size>",
                    Def = family[i],
                    Camp = 1,
                    Home = new Vector3(
                        (i % KindsPerRow - 2.5f) * 1.2f,
                        0,
                        ((rows - 1) * 0.5f - i / KindsPerRow) * 1.4f
                    ),
                }
            );
        }
        Frame(new Vector3(0, 0.3f, -0.5f), pitch: 32, distance: 6.5f);
    }

    /// <summary>The characters of the chosen pack, at most eight to a row; tagged while there are few.</summary>
    public void CastCharacters()
    {
        const int MostColumns = 8;
        const int MostTagged = 16;
        if (characters == null)
            return;
        List<CharacterLibrary.Character> cast =
        [
            .. characters.characters.Where(each => packFilter == "All" || each.pack == packFilter),
        ];
        int n = cast.Count;
        int columns = Math.Min(MostColumns, Math.Max(1, n));
        int rows = (n + columns - 1) / columns;
        for (int i = 0; i < n; i++)
        {
            CharacterLibrary.Character character = cast[i];
            Node model = character.template.Clone(Node);
            model.LocalScale = new Vector3(ModelScale);
            Animator? animator = model.GetBelow<Animator>();
            animator?.Enabled = false;
            string label = character.name.Replace('_', ' ');
            if (character.rig == CharacterLibrary.Rig.Large)
                label += " <size=15>(Large rig)</size>";
            actors.Add(
                new Actor
                {
                    Character = character,
                    Kind = i,
                    Label = n <= MostTagged ? label : null,
                    Def = Heroes.Get(Heroes.Knight)!,
                    Home = new Vector3(
                        (i % columns - (columns - 1) / 2f) * 1.15f,
                        0,
                        ((rows - 1) / 2f - i / columns) * 1.5f
                    ),
                    Go = model,
                    Anim = animator,
                    SampleOn = SampleRoot(model, character.sampleRoot),
                }
            );
        }
        float distance = MathF.Max(3.4f, 0.9f * MathF.Max(1.15f * columns, 1.5f * 1.6f * rows));
        Frame(new Vector3(0, 0.4f, -0.25f * rows), pitch: rows < 2 ? 22 : 40, distance);
    }

    static Node SampleRoot(Node model, string path) => string.IsNullOrEmpty(path) ? model : model.Find(path) ?? model;

    void Frame(Vector3 focus, float pitch, float distance) =>
        (rig.focus, rig.pitch, rig.distance) = (focus, pitch, distance);

    void ForgetViews()
    {
        if (page == Page.Looks)
            gripView = false;
        else if (page == Page.Grips)
            lookView = null;
        else
        {
            (gripView, lookView) = (false, null);
            rig.yaw = 0;
        }
    }

    void LimitCamera()
    {
        bool close = page is Page.Looks or Page.Grips;
        (rig.minDist, rig.minPitch, rig.maxPitch) = close ? (0.3f, -70f, 89.9f) : (1.5f, 40f, 85f);
    }

    Label MakeTag(string text)
    {
        var tag = Ui.Label(labels, text, page == Page.Characters ? 20 : 26, Color.White, Align.Bottom, heading: true);
        Lang.Translated(tag);
        tag.Rich = true;
        tag.OutlineWidth = 0.12f;
        tag.OutlineColor = Color.Black.WithAlpha(0.7f);
        tag.Rect.Size = new Vector2(page == Page.Soldiers ? 150 : 300, 60);
        tag.Rect.Pivot = Anchors.Bottom;
        tag.Rect.AnchorMin = tag.Rect.AnchorMax = Vector2.Zero;
        return tag;
    }

    static List<AnimationClip> HeroClips() =>
        StoryAssets.Load().heroes.FirstOrDefault()?.GetBelow<Animator>()?.Clips.ToList() ?? [];

    static List<string> HeroClipFiles() => [.. HeroClips().Select(each => Art.FigureClips.Find(each.Name)?.File ?? "")];
}
