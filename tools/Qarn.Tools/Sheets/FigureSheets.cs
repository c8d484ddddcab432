/*
 * Poses the game's figures for photographs: the whole cast from three sides, every hero skin, and
 * a strip of frames for each animation clip. Still figures are cloned from a template and sampled
 * at time 0 of the first clip. For the strips, Frame finds a fitting actor in Players by the
 * clip's name, gives it that entry's tools and samples the clip at the wanted phase. Cloning,
 * arming and sampling happen inside the stage actions, so building the sheets leaves the templates
 * untouched.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Client;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Tools;

/// <summary>The sheets of characters, heroes and clips.</summary>
static class FigureSheets
{
    static readonly Viewpoint Portrait = new(10, -18);

    /// <summary>The frames of a strip, which include the phases at which shots leave and blows land.</summary>
    static readonly float[] Phases = [0, 0.2f, 0.4f, 0.5f, 0.56f, 0.62f, 0.8f, 1];

    /// <summary>
    /// Who shows the clips whose names contain a word, and with what in hand. A tool that villagers hold at a size of
    /// their own gets it here too: its diagonal as a share of its holder's height.
    /// </summary>
    sealed record Player(string Word, string Figure, string? Right = null, string? Left = null, float ToolSize = 0);

    // csharpier-ignore
    static readonly Player[] Players =
    [
        new("Skeletons",      "Skeleton_Warrior", "Skeletons/Skeleton_Axe", "Skeletons/Skeleton_Shield_Small_A"),
        new("1H_Attack_Stab", "Paladin",          "Weapons/spear_A",        "Adventurers/shield_badge_color"),
        new("2H_Attack_Stab", "Knight",           "Weapons/halberd"),
        new("Slam",           "Barbarian_Large",  "Adventurers/axe_2handed_Large"),
        new("Melee_2H",       "Barbarian",        "Adventurers/axe_2handed"),
        new("Slice",          "Barbarian",        "Weapons/axe_A",          "Weapons/axe_B"),
        new("Dualwield",      "Ninja",            "Weapons/dagger_A",       "Weapons/dagger_B"),
        new("Bow",            "Ranger",           null,                     "Adventurers/bow_withString"),
        new("2H_Shoot",       "Survivalist",      "Firearms/Gun_Rifle"),
        new("Magic",          "Mage",             "Adventurers/staff"),
        new("Digging",        "Farmer_B",         "Kingdom/units/neutral/shovel", ToolSize: 0.55f),
        new("Chopping",       "Hiker",            "Adventurers/axe_1handed"),
        new("Pickaxing",      "Engineer",         "Caves/pickaxe",                ToolSize: 0.4f),
        new("Hammering",      "Engineer",         "Kingdom/units/neutral/hammer", ToolSize: 0.3f),
        new("Sawing",         "Engineer"),
        new("Working",        "Helper_A"),
        new("Fishing",        "Hiker"),
        new("Floor",          "Farmer_B"),
        new("Waving",         "Farmer_A"),
        new("Cheering",       "Helper_A"),
        new("",               "Knight",           "Adventurers/sword_1handed", "Adventurers/shield_round_color"),
    ];

    /// <summary>
    /// The clips are grouped by the file they come from, which makes one strip sheet for each file,
    /// in the order the files first appear.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        [
            Cast("figures-front", Portrait),
            Cast("figures-above", Viewpoint.Map),
            Cast("figures-behind", Viewpoint.Behind),
            new("figures-heroes", HeroSkins())
            {
                Columns = 8,
                CellWidth = 250,
                CellHeight = 400,
                View = Portrait,
                ThumbnailSize = 40,
            },
            .. FigureClips.All.GroupBy(clip => clip.File).Select(Strips),
        ];

    static Sheet Cast(string name, Viewpoint view) =>
        new(name, Figures.All.Select(Standing))
        {
            Columns = 8,
            CellWidth = 250,
            CellHeight = 290,
            View = view,
            ThumbnailSize = 40,
        };

    /// <summary>
    /// The first clip's opening frame serves as the standing pose, and For picks the version of it
    /// that suits the figure's rig.
    /// </summary>
    static Exhibit Standing(Figure figure) =>
        new(figure.Name, stage => FigureClips.All[0].For(figure.Rig).Sample(figure.Template.Clone(stage), 0))
        {
            Budget = Budgets.Figure,
        };

    /// <summary>
    /// Yields the skins kind by kind, so that one hero's variants stand next to each other.
    /// </summary>
    static IEnumerable<Exhibit> HeroSkins() =>
        from kind in Enumerable.Range(0, HeroFigures.Count)
        from skin in HeroFigures.Skins(kind)
        select new Exhibit(skin.Name, stage => StageHero(stage, kind, skin));

    /// <summary>
    /// Dresses a clone of the hero in one skin. The kind's skins are treated as interchangeable: a
    /// material that is one of them is swapped for the wanted one, and other materials stay on.
    /// </summary>
    static void StageHero(Node stage, int kind, Material skin)
    {
        var hero = HeroFigures.Template(kind).Clone(stage);
        FigureClips.All[0].For(RigSize.Medium).Sample(hero, 0);
        var skins = HeroFigures.Skins(kind).ToHashSet();
        // ConvertAll makes a new array, so nothing is written into one that the clone might share
        // with its template.
        foreach (var piece in hero.GetAllBelow<SkinnedRenderer>())
            piece.Materials = Array.ConvertAll(piece.Materials, worn => skins.Contains(worn!) ? skin : worn);
    }

    /// <summary>
    /// One column per phase puts each clip on a row of its own; the query must keep phase as its
    /// inner loop for that to hold.
    /// </summary>
    static Sheet Strips(IGrouping<string, FigureClip> file) =>
        new($"clips-{file.Key.ToLowerInvariant()}", from clip in file from phase in Phases select Frame(clip, phase))
        {
            Columns = Phases.Length,
            CellWidth = 240,
            CellHeight = 200,
            View = new Viewpoint(14, 62),
            ThumbnailSize = 0,
        };

    static Exhibit Frame(FigureClip clip, float phase)
    {
        // The first match wins, so the order of Players matters. A name with both "Melee_2H" and
        // "Slice" gets the two-handed axe, because that entry stands higher. The catch-all has to
        // stay last, or it would hide the entries below it, and it must stay in the table, since
        // First throws when nothing matches.
        var player = Players.First(player => clip.Name.Contains(player.Word, StringComparison.Ordinal));
        var figure = Figures.Find(player.Figure)!;
        // The height of the head's joint plus the top of the skull, which is about the figure's
        // full height. The frame and the sized tools are both measured by it, so tall and short
        // figures fill their cells alike. A room of 2 gives a box 0.8 wide, 2.3 high and 1.6 deep,
        // with more depth in front than behind.
        var room = figure.Armature[FigureRig.Head].Y + Skull.Top;
        // The clip's name stands only on the first frame of its row, and the later ones show their
        // phase as a percentage.
        return new Exhibit(phase == 0 ? clip.Name : $"{phase:P0}", Stage)
        {
            Frame = Bounds.Between(new Vector3(-0.2f, 0, -0.3f) * room, new Vector3(0.2f, 1.15f, 0.5f) * room),
        };

        void Stage(Node stage)
        {
            var model = figure.Template.Clone(stage);
            // A tool with a size of its own is scaled by Hold and gets no weapon grip; the others
            // go through Arm.
            if (player.Right != null && player.ToolSize > 0)
                Hold(model, player.Right, player.ToolSize * room);
            else if (player.Right != null)
                Arm(model, FigureRig.RightSlot, player.Right);
            if (player.Left != null)
                Arm(model, FigureRig.LeftSlot, player.Left);
            // The phase becomes a time only here, as its length is taken from the version of the
            // clip for this rig.
            var motion = clip.For(figure.Rig);
            motion.Sample(model, phase * motion.Length);
        }
    }

    /// <summary>Holds a weapon as the game does, through its grip.</summary>
    static void Arm(Node figure, string slot, string weapon)
    {
        var held = HeroFigures.Arm(figure, slot, weapon);
        // The grip is multiplied onto the transform that the slot gave the weapon, and does not
        // replace it.
        held.SetLocal(held.LocalMatrix * WeaponGrips.Matrix(weapon));
    }

    static void Hold(Node figure, string tool, float diagonal)
    {
        var model = Catalog.Models.Find(tool)!.Model;
        var held = model.Show(figure.FindDeep(FigureRig.RightSlot));
        // Scales the tool evenly until its box has the wanted diagonal: for 1.1 wanted and a model
        // of 0.55, the scale is 2. The lower limit keeps a model with empty bounds from dividing
        // by zero.
        held.LocalScale = Vector3.One * (diagonal / MathF.Max(model.Bounds.Size.Length(), 0.01f));
    }
}
