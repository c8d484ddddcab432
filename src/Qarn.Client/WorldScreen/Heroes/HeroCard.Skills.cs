/*
 * Draws the skills on the card's right side: one wide block for the active skill and two
 * half-width blocks below it for the passives. Each block is built from the same two helpers,
 * SkillFrame for the icon and SkillTexts for the name, the facts and the description, whose
 * wording comes from Describe. Ranks come from one array in HeroState, with the active skill at 0
 * and the passives after it.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class HeroCard
{
    static readonly Color ActiveSkillColour = UiTheme.Hex("F2B45C");
    static readonly Color PassiveSkillColour = UiTheme.Hex("A9C98B");
    static readonly Vector2 SkillSlide = new(60, 0);

    void Skills(HeroState hero)
    {
        Gui.Text(Box, "Skills", 40, GuiPack.InkWarm).At(664, 376, 400, 48);
        ActiveSkill(hero);
        PassiveSkill(hero, 0);
        PassiveSkill(hero, 1);
    }

    void ActiveSkill(HeroState hero)
    {
        const string Dot = WorldView.Dot;
        var block = Gui.Block(Box, GuiPack.Cream, "Active").At(664, 428, 924, 170);
        var icon = Gui.TopLeft(SkillFrame(block, hero.ActiveSkill, learnt: true, 132), 20, 19, 132, 132);
        // The glow is optional: if the spawned frame has no Focus child, the block is simply drawn
        // without it.
        if (Gui.Child(icon, "Focus") is { } focus)
        {
            focus.Active = true;
            Tween.Glow(Tween.Group(focus));
        }
        // The job is left out of the line when the table has no unit for it.
        string job = PawnTable.Get(hero.Loadout.Job, 1) is { } unit ? $"{Dot}job: {unit.Name}" : "";
        string meta = $"Active{Dot}rank {hero.Rank[0]} of 3{Dot}at {hero.RageNeeded} rage{job}";
        SkillTexts(block, hero.ActiveSkill, hero.Rank[0], meta, x: 194, w: 710, nameSize: 40, bodySize: 28);
        Tween.SlideIn(block, SkillSlide, 0.4f, delay: 0.3f);
    }

    void PassiveSkill(HeroState hero, int place)
    {
        var skill = HeroKit.GetSkill(hero.Loadout.Passives[place]);
        // Place 0 reads rank 1 and place 1 reads rank 2, because index 0 belongs to the active
        // skill.
        int rank = hero.Rank[place + 1];
        // The second block starts at 664 + 471 = 1135 and ends at 1588, in line with the right
        // edge of the active block (664 + 924).
        var block = Gui.Block(Box, GuiPack.Cream, "Passive").At(664 + 471 * place, 614, 453, 150);
        Gui.TopLeft(SkillFrame(block, skill, learnt: rank >= 1, 104), 16, 23, 104, 104);
        string meta = "Passive" + WorldView.Dot + (rank < 1 ? "first point at level 2+" : $"rank {rank} of 3");
        SkillTexts(block, skill, rank, meta, x: 140, w: 299, nameSize: 32, bodySize: 24);
        Tween.SlideIn(block, SkillSlide, 0.4f, delay: 0.38f + 0.07f * place);
    }

    static RectNode SkillFrame(RectNode parent, HeroKit.Skill? skill, bool learnt, float size)
    {
        var frame = Gui.Spawn("SkillFrame_01", parent);
        Gui.OnlyStates(frame, "Normal");
        // Without its sprite the ground is a flat colour that tells active from passive; a missing
        // skill counts as passive. A skill not yet learnt keeps its icon, but faded.
        if (Gui.Child(frame, "Normal/Bg(Mask)/Skill")?.Get<Image>() is { } ground)
        {
            (ground.Sprite, ground.Color) = (null, skill is { Active: true } ? ActiveSkillColour : PassiveSkillColour);
            float side = 0.62f * size;
            Gui.Picture(ground, IconOf(skill), side).Pin(Anchors.Center, 0, 0, side, side).Alpha = learnt ? 1 : 0.45f;
        }
        return frame;
    }

    /// <summary>
    /// Stacks three texts whose tops follow from the font sizes. The row must already have its
    /// size, because the description takes the height that is left: with sizes 40 and 28 in a 170
    /// high block it starts at 98 and gets 68.
    /// </summary>
    static void SkillTexts(
        RectNode row,
        HeroKit.Skill? skill,
        int rank,
        string meta,
        float x,
        float w,
        float nameSize,
        float bodySize
    )
    {
        Line(skill?.Name ?? "-", nameSize, GuiPack.Ink, top: 12, nameSize + 8).OneLine();
        Line(meta, bodySize - 2, GuiPack.InkSoft, top: nameSize + 20, bodySize + 4).OneLine();
        float top = nameSize + bodySize + 30;
        // An unlearnt skill has rank 0 but is described as at rank 1, so the player sees what the
        // first point would bring.
        Line(Describe(skill, Math.Max(1, rank)), bodySize, GuiPack.Ink, top, row.Height - top - 4);

        // Long texts may shrink to 70% of their size, for example from 40 to 28.
        Label Line(string text, float size, Color colour, float top, float height) =>
            Gui.Text(row, text, size, colour).At(x, top, w, height).AutoSize(0.7f * size, size);
    }
}
