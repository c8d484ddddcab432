/*
 * Draws the card's left column from top to bottom: the filmed hero, its level with the experience
 * bar, and three slots for weapon, armour and trinket. Build calls Stage, LevelAndExperience and
 * Kit once each while the card is being made. Positions are fixed coordinates in the card's box,
 * measured from ColumnLeft and ColumnWidth, and the tweens' delays let the parts appear one after
 * another.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The left column: the hero, its level and its kit.
public sealed partial class HeroCard
{
    const float ColumnLeft = 52;
    const float ColumnWidth = 560;

    /// <summary>
    /// Indexed by the hero's place in Heroes.All, like Roles, so the order of both must follow that
    /// list.
    /// </summary>
    static readonly string[] WeaponIcons =
    [
        "FA_WP_Main_Sword_001_Silver",
        "FA_WP_Main_Axe_001_WoodGray",
        "FA_WP_Main_Bow_001_WoodGreen",
        "FA_WP_Main_Staff_001_Wood",
    ];

    static string ArmourIcon(int armour) =>
        armour switch
        {
            HeroKit.Plate => "Gear_Helmet_02",
            HeroKit.Leather => "Gear_Glove_02_Red",
            HeroKit.WardedRobe => "Item_Scarf_01_Red",
            HeroKit.SpikedMail => "Gear_Shield_01",
            _ => "Gear_Chest_01",
        };

    /// <summary>
    /// Null means that there is no picture, which KitSlot shows as an empty grey frame.
    /// </summary>
    static string? TrinketIcon(int trinket) =>
        trinket switch
        {
            HeroKit.HealingCharm => "Consumable_Potion_01_Red",
            HeroKit.Hourglass => "Item_Hourglass_01_Gold",
            HeroKit.LuckyCoin => "Misc_Clover_01_Green",
            HeroKit.BannerOfTheFallen => "Item_Flag_02_Red",
            HeroKit.WarHorn => "Item_Horn_01_Wood",
            _ => null,
        };

    /// <summary>
    /// Find gives a default tuple with a null name when no entry has the id, and that becomes "-".
    /// </summary>
    static string NameOf((int Id, string Name)[] list, int id) => Array.Find(list, entry => entry.Id == id).Name ?? "-";

    void Stage(int heroId)
    {
        var stage = Ui.Panel(Box, GuiPack.SandDark, radius: 30, "Stage").At(ColumnLeft, 200, ColumnWidth, 400);
        Film(Ui.Fill(Ui.Rect(stage, "Hero"), 8), heroId);
    }

    void LevelAndExperience(int level, int xp)
    {
        var title = Gui.Text(Box, $"Lv.{level}", 60, GuiPack.InkWarm, Align.Center)
            .At(ColumnLeft, 604, ColumnWidth, 70);
        // The 500 wide bar is centred in the column: 52 + (560 - 500) / 2 = 82.
        var bar = Gui.TopLeft(Gui.Spawn("Slider_01_Yellow", Box), 82, 680, 500, 49);
        var (caption, share) = Experience(level, xp);
        Gui.SetText(bar, caption);
        if (bar.GetBelow<Slider>() is not { } slider)
            return;
        // The range must be 0 to 1 because Experience returns a share; the bar starts empty so
        // that the tween has something to fill, and the level jumps when it is done.
        slider.SetRange(0, 1);
        (slider.Interactable, slider.Value) = (false, 0);
        Tween.Fill(slider, share, 0.9f, delay: 0.35f, done: () => Tween.Punch(title, 0.22f));
    }

    static (string Caption, float Share) Experience(int level, int xp)
    {
        // The top level has to leave here, before LevelXp is read at level + 1.
        if (level >= HeroKit.MaxLevel)
            return ("MASTERY", 1);
        // Counts from the current level's threshold, not from zero. With thresholds of 100 and
        // 300, 150 xp gives "50 / 200 XP" and a share of 0.25. Max keeps equal thresholds from
        // dividing by zero, and the clamp keeps the bar within its ends.
        int earned = xp - HeroKit.LevelXp[level];
        int needed = HeroKit.LevelXp[level + 1] - HeroKit.LevelXp[level];
        return ($"{earned:N0} / {needed:N0} XP", Scalar.Clamp01((float)earned / Math.Max(1, needed)));
    }

    void Kit(HeroLoadout loadout, int kind)
    {
        string trinket =
            loadout.Trinket == HeroKit.NoTrinket ? "No trinket" : NameOf(HeroKit.Trinkets, loadout.Trinket);
        // The weapon's icon follows the hero's class while its name follows the loadout, so
        // different weapons of one class share a picture.
        KitSlot(0, "ItemFrame_01_Normal_Yellow", WeaponIcons[kind], NameOf(HeroKit.Weapons, loadout.Weapon));
        KitSlot(1, "ItemFrame_01_Normal_Blue", ArmourIcon(loadout.Armour), NameOf(HeroKit.Armours, loadout.Armour));
        KitSlot(2, "ItemFrame_01_Normal_Plum", TrinketIcon(loadout.Trinket), trinket);
    }

    void KitSlot(int place, string piece, string? icon, string name)
    {
        const float Third = ColumnWidth / 3;
        const float Side = 120;
        // Each slot owns a third of the column, about 186.7, and its 120 wide frame is centred
        // there. Place 1 starts at 238.7, which puts its frame at 272.
        float left = ColumnLeft + Third * place;
        var slot = Gui.Spawn(icon != null ? piece : "ItemFrame_01_Normal_Gray", Box);
        Gui.TopLeft(slot, left + (Third - Side) / 2, 756, Side, Side);
        if (icon != null)
            Gui.Picture(slot, icon, 92).Pin(Anchors.Center, 0, 0, 92, 92);
        var label = Gui.Text(Box, name, 26, GuiPack.InkSoft, Align.Center)
            .At(left, 880, Third, 34)
            .OneLine()
            .AutoSize(16, 26);
        Tween.Bounce(slot, 0.45f, delay: 0.45f + 0.08f * place);
        Tween.Fade(label, to: 1, 0.3f, delay: 0.55f + 0.08f * place);
    }
}
