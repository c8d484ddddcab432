using Qarn.Sim;

namespace Qarn.Client;

// The Looks page: its list of targets, the figure of the one chosen, and the panels that the table or the designer show.
public sealed partial class GalleryView
{
    /// <summary>A hero class, a portrait or a soldier look, whose design the look store may keep.</summary>
    public sealed class LookTarget
    {
        public string Id = "";
        public string Label = "";
        public int Kind = -1;
        public int Portrait;
        public SoldierLooks.LookSpec? Spec;
    }

    /// <summary>How far the focus lies left of the figure while the table covers the left of the screen.</summary>
    const float BesideTable = -1.55f;

    const string IdleClip = "Idle_A";
    const string WalkClip = "Walking_A";

    List<LookTarget>? lookTargets;
    int lookAt;
    LookDesign? looking;
    bool lookDirty;
    string? lookNote;
    RectNode? lookLeft;
    RectNode? lookRight;
    int lookBase = -1;

    /// <summary>What "Default" gave, as JSON: saved unchanged, it takes the saved look away instead.</summary>
    string? lookDefault;

    /// <summary>The library's clips by name, the first of each name; built at the first look.</summary>
    Dictionary<string, CharacterLibrary.Clip>? clipByName;

    /// <summary>The table view (true) or the designer (false) that the camera was last framed for; null for neither.</summary>
    bool? lookView;

    public LookDesign? Looking => looking;

    public LookTarget LookNow => LookTargets()[lookAt];

    /// <summary>Every hero class, each followed by its portraits, then every soldier look; built once.</summary>
    public List<LookTarget> LookTargets()
    {
        if (lookTargets != null)
            return lookTargets;
        lookTargets = [];
        for (int k = 0; k < Heroes.All.Length; k++)
        {
            string name = HeroNames[k];
            lookTargets.Add(
                new LookTarget
                {
                    Id = LookDesign.ClassId(Heroes.All[k]),
                    Label = $"{name} (any {name} without a portrait)",
                    Kind = k,
                }
            );
            foreach (HeroKit.Portrait portrait in HeroKit.Portraits.Where(each => each.Class == k + 1))
            {
                lookTargets.Add(
                    new LookTarget
                    {
                        Id = LookDesign.PortraitId(portrait.Id),
                        Label = $"{portrait.Name} ({name})",
                        Kind = k,
                        Portrait = portrait.Id,
                    }
                );
            }
        }
        foreach (SoldierLooks.LookSpec spec in SoldierLooks.Looks)
        {
            lookTargets.Add(
                new LookTarget
                {
                    Id = LookDesign.SoldierId(spec.Name),
                    Label = "Soldiers: " + spec.Name + (spec.Mounted ? " (rider)" : ""),
                    Spec = spec,
                }
            );
        }
        return lookTargets;
    }

    public static bool IsHero(LookTarget t) => t.Spec == null;

    public void CastLooks()
    {
        LookTarget t = LookNow;
        if (looking == null || looking.id != t.Id)
        {
            looking = (LookStore.Get(t.Id) ?? new LookDesign { id = t.Id }).Copy();
            lookDirty = false;
            lookBase = -1;
            lookDefault = null;
        }
        if (MakeLookActor(t, looking) is { } actor)
            actors.Add(actor);
        if (!(lookAttach && faceCam) && lookView != lookTable)
        {
            lookView = lookTable;
            // Beside the table, the figure stands clear of it.
            Frame(new Vector3(lookTable ? BesideTable : 0, 0.42f, 0), pitch: 12, distance: 2.2f);
            rig.yaw = 0;
        }
        BuildLookPanels();
    }

    /// <summary>The target's figure in the design, or null when its model is missing.</summary>
    public Actor? MakeLookActor(LookTarget t, LookDesign design)
    {
        if (t.Spec is { } spec)
        {
            if (SoldierModel.Make(spec, design, KitOf(spec.Name), Vector3.Zero, 0) is not { } soldier)
                return null;
            // At the stage's scale, as heroes are. The look's sizes keep the soldier's own scale, so
            // the stage's goes on a holder.
            var holder = new Node("Look soldier", Node) { LocalScale = new Vector3(ModelScale) };
            soldier.Root.SetParent(holder);
            return new Actor
            {
                Def = Heroes.Get(Heroes.Knight)!,
                Go = holder,
                LookSoldier = true,
                Spec = spec,
                SampleOn = soldier.SampleOn,
                Anim = soldier.Root.GetBelow<Animator>(),
                Sized = soldier.Root,
            };
        }
        if (heroTemplates?.ElementAtOrDefault(t.Kind) is not { } template)
            return null;
        Node model = template.Clone(Node);
        model.LocalScale = new Vector3(ModelScale);
        int heroId = Heroes.All[t.Kind];
        LookDesign worn = design.Copy();
        if (worn.texture < 0)
            worn.texture = HeroKit.GetPortrait(t.Portrait)?.Texture ?? 0;
        int first = StoryAssets.SkinsPerHero * t.Kind;
        IReadOnlyList<Material>? skins =
            heroSkins?.Count >= first + StoryAssets.SkinsPerHero
                ? [.. heroSkins.Skip(first).Take(StoryAssets.SkinsPerHero)]
                : null;
        LookDresser.Apply(model, worn, heroId, outfits, catalog, skins);
        return new Actor
        {
            Def = Heroes.Get(heroId)!,
            Kind = t.Kind,
            Go = model,
            Anim = model.GetBelow<Animator>(),
            Outfit = true,
        };
    }

    /// <summary>The kit of the first unit of the table that wears the look, whose hands the look holds by default.</summary>
    public static SoldierLooks.Kit? KitOf(string look) =>
        PawnTable.All.Select(SoldierLooks.For).FirstOrDefault(kit => kit?.Look == look);

    /// <summary>A soldier look plays the turntable's pose, turning with its spin, unless a grip clip poses it.</summary>
    void UpdateLookSoldier(Actor a)
    {
        if (spin && !paused)
            spinYaw += GameTime.Delta * SpinDegreesASecond * speed;
        a.Go!.Place(a.Home, Rotation.Yaw(spinYaw));
        if (SampleGripClip(a))
            return;
        AnimationClip? clip = ClipNamed(PoseClip(a.Spec ?? LookNow.Spec, outfitPose)) ?? ClipNamed(IdleClip);
        if (clip != null && a.SampleOn != null)
            clip.Sample(a.SampleOn, ClipTime(clip));
    }

    /// <summary>The clip of a soldier look for a pose of the turntable: idle, its first attack, or walking.</summary>
    public static string PoseClip(SoldierLooks.LookSpec? spec, int pose) =>
        pose switch
        {
            1 => spec?.Attacks.FirstOrDefault() ?? IdleClip,
            2 => spec?.WalkClip ?? WalkClip,
            _ => spec?.IdleClip ?? IdleClip,
        };

    /// <summary>The character library's clip of that name, for the medium rig where it has one; null for none.</summary>
    public AnimationClip? ClipNamed(string? name)
    {
        if (clipByName == null)
        {
            clipByName = [];
            foreach (CharacterLibrary.Clip clip in characters?.clips ?? [])
                clipByName.TryAdd(clip.Name, clip);
        }
        return name != null && clipByName.TryGetValue(name, out CharacterLibrary.Clip? found)
            ? found.medium ?? found.large
            : null;
    }

    /// <summary>Moves to another target; an unsaved design is dropped with a note.</summary>
    public void GoTo(int i)
    {
        int count = LookTargets().Count;
        if (lookDirty)
            lookNote = "The last look was not saved.";
        lookAt = ((i % count) + count) % count;
        looking = null;
        ClosePicker();
        Cast();
    }

    /// <summary>Marks the design unsaved and shows it on the figure.</summary>
    public void LookChanged()
    {
        lookDirty = true;
        if (lookNote?.StartsWith("Saved", StringComparison.Ordinal) == true)
            lookNote = null;
        Cast();
    }

    public void HideLookPanels(bool keepPicker)
    {
        lookLeft?.Destroy();
        lookRight?.Destroy();
        (lookLeft, lookRight) = (null, null);
        if (!keepPicker)
            ClosePicker();
    }

    public void BuildLookPanels()
    {
        HideLookPanels(keepPicker: !lookTable);
        if (page != Page.Looks)
            return;
        if (lookTable)
        {
            BuildLookTable();
            return;
        }
        lookLeft = Ed.Panel(canvas, Ed.Paper, "Look parts").Rect;
        Ui.At(lookLeft, Anchors.TopLeft, Anchors.TopLeft, new Vector2(12, -104), new Vector2(800, 0));
        Ui.VStack(lookLeft, 3, 12);
        Ui.FitContent(lookLeft, width: false, height: true);
        EditTools(lookLeft);
        LookDesigner(lookLeft);
        ShowPicker();
    }

    /// <summary>The characters that own outfit groups of their own name and pack.</summary>
    public List<CharacterLibrary.Character> WearAllChars() =>
        characters == null || outfits == null
            ? []
            :
            [
                .. characters.characters.Where(each =>
                    outfits.groups.Any(group => group.character == each.name && group.pack == each.pack)
                ),
            ];
}
