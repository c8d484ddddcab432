/*
 * Puts a hero and a soldier on the Grips page, both holding the weapon model whose grip is being
 * fitted. ShowGripKind takes a kind and model, picks testers through UseTesters when the kind
 * changes, and recasts; CastGrips fills in what is still unset, loads the grip into
 * WeaponGrips.Trying and adds the two actors. WeaponGrips.Trying holds the grip being edited, and
 * it is loaded again only when it belongs to another model.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The Grips page's testers: a hero and a soldier side by side, holding the weapon whose grip is fitted.
public sealed partial class GalleryView
{
    const int SwordsKind = 8;

    // csharpier-ignore
    static readonly (string Kind, int Hero, string Soldier, bool Right)[] TesterTable =
    [
        ("Swords",              0, "Shield",    true),
        ("Daggers",             0, "Assassin",  true),
        ("Shields",             0, "Shield",    false),
        ("Spears and polearms", 1, "Infantry",  true),
        ("Axes",                1, "Raider",    true),
        ("Hammers and maces",   1, "Brute",     true),
        ("Bows",                2, "Archer",    false),
        ("Guns",                2, "Modern",    true),
    ];

    string? gripModel;
    bool gripRight = true;
    /// <summary>
    /// Set once testers were taken from the table, so that later casts keep the present hero,
    /// soldier and hand.
    /// </summary>
    bool gripTesters;
    int gripHero;
    int gripSoldier;
    int gripKind = SwordsKind;
    string? gripClip = "T-Pose";

    /// <summary>Every soldier look that goes on foot, in table order.</summary>
    public static List<SoldierLooks.LookSpec> GripSoldiers() => [.. SoldierLooks.Looks.Where(spec => !spec.Mounted)];

    /// <summary>The hero class, the soldier look and the hand that try a weapon of the kind.</summary>
    public static (int Hero, string Soldier, bool Right) Testers(string kind)
    {
        foreach ((string name, int hero, string soldier, bool right) in TesterTable)
        {
            if (name == kind)
                return (hero, soldier, right);
        }
        // A kind that the table lacks gets hero 3 and this soldier, with the weapon in the right
        // hand.
        return (3, "Necromancer", true);
    }

    public void UseTesters(int kind)
    {
        (int hero, string soldier, bool right) = Testers(
            WeaponSort.Kinds[Math.Clamp(kind, 0, WeaponSort.Kinds.Count - 1)].Name
        );
        (gripHero, gripRight) = (hero, right);
        // The table names a look, but gripSoldier is an index into GripSoldiers. A name not found
        // there leaves the soldier as it was, though hero and hand have already changed.
        int index = GripSoldiers().FindIndex(spec => spec.Name == soldier);
        if (index >= 0)
            gripSoldier = index;
    }

    public void ShowGripKind(int kind, string model)
    {
        // Stepping between models of one kind keeps the present testers; only a new kind, or the
        // first showing, takes them from the table.
        if (kind != gripKind || !gripTesters)
        {
            UseTesters(kind);
            gripTesters = true;
        }
        gripKind = kind;
        HideGripPanels(false);
        if (model != gripModel)
        {
            // Must run before gripModel changes, while that field still names the model being
            // left. Clearing Trying then makes CastGrips load the new model's grip.
            NoteUnsavedGrip();
            gripModel = model;
            WeaponGrips.Trying = null;
        }
        Cast();
    }

    public void CastGrips()
    {
        // With no model chosen yet, the first of the kind is taken; a kind without models casts
        // nobody.
        gripModel ??= WeaponSort.Of(catalog, gripKind, true).FirstOrDefault();
        if (gripModel == null)
            return;
        if (!gripTesters)
        {
            UseTesters(gripKind);
            gripTesters = true;
        }
        // A recast with the same model skips this, so edits held in Trying and the dirty flag
        // survive it.
        if (WeaponGrips.Trying?.model != gripModel)
        {
            WeaponGrips.Trying = WeaponGrips.Get(gripModel);
            gripDirty = false;
        }

        // One design serves both testers, with the model in the hand that gripRight names.
        var design = new LookDesign { Right = gripRight ? gripModel : "", Left = gripRight ? "" : gripModel };
        var hero = new LookTarget { Id = LookDesign.ClassId(Heroes.All[gripHero]), Kind = gripHero };
        AddTester(MakeLookActor(hero, design), -0.3f);
        List<SoldierLooks.LookSpec> soldiers = GripSoldiers();
        if (soldiers.Count > 0)
        {
            // Keeps the index within the list before it is used.
            gripSoldier = Math.Clamp(gripSoldier, 0, soldiers.Count - 1);
            SoldierLooks.LookSpec spec = soldiers[gripSoldier];
            var soldier = new LookTarget { Id = LookDesign.SoldierId(spec.Name), Spec = spec };
            AddTester(MakeLookActor(soldier, design), 0.3f);
        }
        // The camera is framed only while gripView is false, so a recast does not undo the user's
        // own view.
        if (!gripView)
        {
            gripView = true;
            Frame(new Vector3(0.12f, 0.42f, 0), pitch: 10, distance: 2.5f);
            rig.yaw = 0;
        }
        BuildGripPanels();
    }

    /// <summary>
    /// Stands the tester at x, on either side of the centre; a null tester is skipped and the other
    /// still shows.
    /// </summary>
    void AddTester(Actor? tester, float x)
    {
        if (tester == null)
            return;
        tester.Home = new Vector3(x, 0, 0);
        actors.Add(tester);
    }

    /// <summary>On the Grips page a chosen clip poses the testers in place of the gallery's pose.</summary>
    bool SampleGripClip(Actor a)
    {
        if (page != Page.Grips || gripClip == null || a.Go == null)
            return false;
        // The actor's own clip of that name comes first, then the gallery's. If neither exists
        // nothing is sampled, and the method returns false.
        AnimationClip? pose = a.Anim?.Find(gripClip) ?? ClipNamed(gripClip);
        pose?.Sample(a.SampleOn ?? a.Go, ClipTime(pose));
        return pose != null;
    }
}
