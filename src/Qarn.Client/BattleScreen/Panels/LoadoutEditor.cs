/*
 * Draws the controls for a hero's kit in an immediate-mode panel and writes each answer straight
 * back into the shared loadout. Draw runs four sections in turn; each shows the stored value,
 * reads its control and stores the result, so nothing is kept here between passes. The portrait
 * goes before the expertise, whose options depend on it. The check comes last and so judges the
 * kit as this pass leaves it.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The developer panel's controls for a hero's whole kit, which they change in place.</summary>
public readonly struct LoadoutEditor(ImmediatePanel panel, HeroLoadout loadout)
{
    /// <summary>Expertise from this id up is the signature of one portrait.</summary>
    const int FirstSignature = 600;

    int HeroClass => HeroKit.ClassOf(loadout.HeroId);

    public void Draw()
    {
        ChoosePortrait();
        ChooseSkills();
        ChooseGear();
        ChooseExpertise();
        if (loadout.Check(owned: null) is { } fault)
            panel.Label($"<color=#f66>{fault}</color>");
    }

    void ChoosePortrait()
    {
        // Copied to a local because a lambda inside a struct cannot reach the struct's own
        // members.
        int heroClass = HeroClass;
        var portraits = HeroKit.Portraits.Where(portrait => portrait.Class == heroClass);
        (int, string)[] faces =
        [
            (0, Heroes.Get(loadout.HeroId)!.Name),
            .. portraits.Select(portrait => (portrait.Id, portrait.Name)),
        ];
        // Id 0 means no portrait. One of another class is not among the faces, so Pick turns it
        // into 0 as well.
        loadout.PortraitId = Pick(loadout.PortraitId, faces, columns: 2);
        if (loadout.PortraitId == 0)
            return;

        panel.Row(60, 0, 60);
        panel.Label("Portrait");
        loadout.Tier = Scalar.Round(panel.Slider(Math.Max(loadout.Tier, 1), 1, Portraits.MaxTier));
        panel.Label($"<color={Portraits.TierColour[loadout.Tier]}>{Portraits.TierName[loadout.Tier]}</color>");
    }

    void ChooseSkills()
    {
        panel.Label("<b>Active skill</b>");
        (int Id, string Name)[] actives = Skills(active: true);
        int chosen = panel.Toolbar(IndexOf(loadout.Active, actives), NamesOf(actives));
        if (chosen >= 0)
            loadout.Active = actives[chosen].Id;

        panel.Label("<b>Two passives</b>");
        (int Id, string Name)[] passives = Skills(active: false);
        // The ranges need at least two passives: two toggles in the first row, the rest in the
        // second.
        loadout.Passives = NewestTwo(loadout.Passives, [passives[..2], passives[2..]]);
    }

    void ChooseGear()
    {
        panel.Label("<b>Gear</b>");
        loadout.Weapon = Pick(loadout.Weapon, HeroKit.Weapons, columns: 4);
        loadout.Armour = Pick(loadout.Armour, HeroKit.Armours, columns: 3);
        loadout.Trinket = Pick(loadout.Trinket, HeroKit.Trinkets, columns: 3);
    }

    void ChooseExpertise()
    {
        panel.Label("<b>Two Expertise</b>");
        HeroKit.Portrait? portrait = HeroKit.GetPortrait(loadout.PortraitId);
        List<(int Id, string Name)> options = [.. HeroKit.CommonExpertise];
        if (portrait != null)
            options.Add((portrait.Signature, "* " + portrait.SignatureName));

        // pair and loadout.Expertise are one array, so the corrections below land in the kit.
        int[] pair = loadout.Expertise = NewestTwo(loadout.Expertise, options.Chunk(3));
        for (int slot = 0; slot < 2; slot++)
        {
            // A signature stays only with its own portrait. If both slots must go, slot 0 becomes
            // Ambush and slot 1, seeing that, ForcedMarch, so a replacement never repeats the
            // other slot.
            if (pair[slot] >= FirstSignature && pair[slot] != portrait?.Signature)
                pair[slot] = pair[1 - slot] == HeroKit.Ambush ? HeroKit.ForcedMarch : HeroKit.Ambush;
        }
    }

    (int Id, string Name)[] Skills(bool active) =>
        [.. HeroKit.SkillsOf(HeroClass, active).Select(skill => (skill.Id, skill.Name))];

    /// <summary>A grid of options; an id that is not among them becomes the first.</summary>
    int Pick(int current, (int Id, string Name)[] options, int columns) =>
        options[panel.Grid(Math.Max(0, IndexOf(current, options)), NamesOf(options), columns)].Id;

    /// <summary>Rows of toggles of which two are on: switching on another drops the older.</summary>
    int[] NewestTwo(int[] pair, IEnumerable<(int Id, string Name)[]> rows)
    {
        foreach ((int Id, string Name)[] row in rows)
        {
            panel.Columns(row.Length);
            foreach ((int id, string name) in row)
            {
                bool on = pair.Contains(id);
                // With [a, b] on, switching on c gives [b, c] in a new array. Clicking one that is
                // already on changes nothing.
                if (panel.ToggleButton(on, name) && !on)
                    pair = [pair[1], id];
            }
        }
        return pair;
    }

    static int IndexOf(int id, (int Id, string Name)[] options) => Array.FindIndex(options, option => option.Id == id);

    static string[] NamesOf((int Id, string Name)[] options) => Array.ConvertAll(options, option => option.Name);
}
