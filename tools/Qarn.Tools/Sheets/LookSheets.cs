/*
 * Shows heroes and soldiers as the game's own model builders dress them. Portraits are chosen by
 * hero class and built from a loadout; soldier looks are built from their spec together with a
 * stored design and a kit. Each sheet pairs one of these series with a viewpoint, and the views
 * from above use scene light where the others use the studio's. Every stage action builds a new
 * model at the origin and then hands it to the stage, so sheets of the same subject share no
 * nodes.
 */
using System.Numerics;
using Qarn.Client;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Every portrait and every soldier look as the dressers put it on, from the front and as the game sees it.</summary>
static class LookSheets
{
    static readonly Viewpoint Front = new(10, -14);

    /// <summary>
    /// The first sheets are one per hero, named by the hero's name in lower case with an s added;
    /// the later ones hold the portraits of all heroes together.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        [
            .. Heroes.All.Select(hero =>
                Of(
                    $"portraits-{Heroes.Get(hero)!.Name.ToLowerInvariant()}s",
                    PortraitsOf(hero, CaptainActor.Pose.Idle),
                    Front
                ) with
                {
                    Columns = 6,
                    CellWidth = 320,
                    CellHeight = 320,
                }
            ),
            Of("portraits-striking", AllPortraits(CaptainActor.Pose.Attack), new Viewpoint(14, 55)),
            Of("portraits-above", AllPortraits(CaptainActor.Pose.Idle), Viewpoint.Map) with
            {
                Light = CameraLight.Scene,
            },
            Of("looks-front", SoldierLooks.Looks.Select(Soldier), Front),
            Of("looks-above", SoldierLooks.Looks.Select(Soldier), Viewpoint.Map) with
            {
                Light = CameraLight.Scene,
                ThumbnailSize = 40,
            },
        ];

    static Sheet Of(string name, IEnumerable<Exhibit> exhibits, Viewpoint view) =>
        new(name, exhibits)
        {
            Columns = 12,
            CellWidth = 166,
            CellHeight = 180,
            ThumbnailSize = 0,
            View = view,
            Light = CameraLight.Studio,
        };

    static IEnumerable<Exhibit> AllPortraits(CaptainActor.Pose pose) =>
        Heroes.All.SelectMany(hero => PortraitsOf(hero, pose));

    /// <summary>
    /// Takes the portraits of the hero's class in order of id, so that cells keep their places
    /// whatever the order of the source list. Each portrait must have a skill kit with a known job,
    /// since the label is built from it and a missing one throws.
    /// </summary>
    static IEnumerable<Exhibit> PortraitsOf(int hero, CaptainActor.Pose pose) =>
        from portrait in HeroKit.Portraits
        where portrait.Class == HeroKit.ClassOf(hero)
        orderby portrait.Id
        let job = PawnTable.Get(HeroSkills.KitOf(portrait.Id)!.Value.Job, 1)!.Name
        let loadout = new HeroLoadout { HeroId = hero, PortraitId = portrait.Id }
        select new Exhibit($"{portrait.Name}, {job}", stage => Show(stage, loadout, pose));

    static void Show(Node stage, HeroLoadout loadout, CaptainActor.Pose pose)
    {
        const float JustBeforeAShot = 0.45f;
        Node hero = UnitShot.HeroModel(loadout, Vector3.Zero, 0)!;
        hero.SetParent(stage);
        // An idle hero stays as the builder left it. Any other pose goes through the actor
        // component, which the model must then carry.
        if (pose != CaptainActor.Pose.Idle)
            hero.Get<CaptainActor>()!.Show(pose, JustBeforeAShot);
    }

    static Exhibit Soldier(SoldierLooks.LookSpec spec) => new(spec.Name, stage => Show(stage, spec));

    static void Show(Node stage, SoldierLooks.LookSpec spec)
    {
        // The design is optional and is passed on even when it is null.
        LookDesign? design = LookStore.Get(LookDesign.SoldierId(spec.Name));
        // Several kits may wear the same look; the first one found dresses this cell, and a look
        // without a kit passes null.
        SoldierLooks.Kit? kit = SoldierLooks.Kits.FirstOrDefault(each => each.Look == spec.Name);
        SoldierModel.Make(spec, design, kit, Vector3.Zero, 0)!.Root.SetParent(stage);
    }
}
