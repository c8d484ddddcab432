/*
 * Lets the player dress one hero and see it on a turntable. CastOutfit loads a copy of the saved
 * outfit, clones the hero's model, dresses it and builds the panel. Each step in the panel changes
 * only that working copy, then goes through Changed, which dresses the model again and rebuilds
 * the panel from the new values. Nothing reaches the profile until Keep or Unlock is pressed. In a
 * slot or a hand, null stands for the hero's own part, an empty string for none, and other text
 * names a choice.
 */
using Qarn.Sim;

namespace Qarn.Client;

// One hero dressed part by part: the outfit's slots, its colours and its hands, kept in the profile for battle.
public sealed partial class GalleryView
{
    /// <summary>The animation states by pose; the attack is the hero's own.</summary>
    public static readonly string[] Poses = ["Idle_A", "", "Walking_A"];

    const string LockedColour = "#B86A00";
    const float OutfitFade = 0.1f;
    /// <summary>
    /// In clip lengths: the attack starts again once 1.3 of them have passed, which leaves a short
    /// rest after each swing.
    /// </summary>
    const float AttackRestarts = 1.3f;
    /// <summary>
    /// A full turn takes 14.4 seconds at normal speed.
    /// </summary>
    const float SpinDegreesASecond = 25;

    public OutfitLibrary? outfits = StoryAssets.Load().outfits;
    /// <summary>
    /// One flat list with SkinsPerHero materials in a row for each hero, in the order of
    /// Heroes.All.
    /// </summary>
    public IReadOnlyList<Material>? heroSkins = StoryAssets.Load().heroSkins;

    /// <summary>
    /// An index into Heroes.All, HeroNames and the templates, not a hero id.
    /// </summary>
    int outfitHero;
    HeroOutfit editing = new();
    /// <summary>
    /// 0 is idle, 1 attack and 2 walk. The soldier looks read the same field through PoseClip.
    /// </summary>
    int outfitPose;
    bool spin;

    // Facing the camera.
    float spinYaw = 180;
    RectNode? outfitPanel;
    Label? outfitInfo;

    public HeroOutfit Editing => editing;

    /// <summary>
    /// Finds the model by flag, so it is null until an outfit actor has been added.
    /// </summary>
    public Actor? OutfitActor => actors.Find(actor => actor.Outfit);

    public void CastOutfit()
    {
        int id = Heroes.All[outfitHero];
        // Edits are made to a copy, so leaving without Keep does not change the saved outfit. A
        // hero with none saved starts from a blank one.
        editing = Profile.Current.OutfitOf(id)?.Copy() ?? new HeroOutfit { heroId = id };
        // Stays null when the template is missing. The actor is added all the same and the panel
        // still works, since its users check for a missing node.
        Node? model = null;
        if (heroTemplates?.ElementAtOrDefault(outfitHero) is { } template)
        {
            model = template.Clone(Node);
            model.LocalScale = new Vector3(ModelScale);
        }
        actors.Add(
            new Actor
            {
                Def = Heroes.Get(id)!,
                Kind = outfitHero,
                Outfit = true,
                Go = model,
                Anim = model?.GetBelow<Animator>(),
            }
        );
        // Has to come after the actor is added, because Redress finds the model through
        // OutfitActor.
        Redress();
        Frame(new Vector3(0, 0.42f, 0), pitch: 12, distance: 2.2f);
        BuildOutfitPanel();
    }

    public void Redress()
    {
        if (OutfitActor?.Go is not { } model)
            return;
        // Start of this hero's run in the flat list: with four skins a hero, index 2 takes entries
        // 8 to 11.
        int first = StoryAssets.SkinsPerHero * outfitHero;
        // Gives the whole run or null, never part of one. A missing list fails the comparison and
        // gives null too.
        IReadOnlyList<Material>? skins =
            heroSkins?.Count >= first + StoryAssets.SkinsPerHero
                ? [.. heroSkins.Skip(first).Take(StoryAssets.SkinsPerHero)]
                : null;
        OutfitDresser.Apply(model, editing, outfits, catalog, skins);
    }

    public void UpdateOutfitActor(Actor a)
    {
        if (spin && !paused)
            spinYaw += GameTime.Delta * SpinDegreesASecond * speed;
        a.Go?.Place(a.Home, Rotation.Yaw(spinYaw));
        if (a.Anim is not { } animator)
            return;
        // A grip clip poses the model by itself, so the animator is switched off to keep it from
        // writing over that pose. Clearing the state makes the wanted clip fade in afresh once the
        // animator is back.
        if (SampleGripClip(a))
        {
            animator.Enabled = false;
            a.State = null;
            return;
        }
        animator.Enabled = true;
        // The entry for the attack in Poses is empty, because that clip depends on the hero's
        // kind.
        string wanted = outfitPose == 1 ? BattleView.HeroAttack[a.Kind] : Poses[outfitPose];
        // Fades on a change of pose, and again for an attack that has run its length and rest. The
        // other poses are left to run.
        if (a.State != wanted || (outfitPose == 1 && animator.NormalizedTime >= AttackRestarts))
        {
            animator.CrossFade(wanted, OutfitFade);
            a.State = wanted;
        }
        animator.Speed = paused ? 0 : speed;
    }

    public void HideOutfitPanel()
    {
        // Dropping the references lets a second call, or a late message to the info label, pass
        // without effect.
        outfitPanel?.Destroy();
        (outfitPanel, outfitInfo) = (null, null);
    }

    /// <summary>Dresses the hero again and rebuilds the panel.</summary>
    public void Changed()
    {
        Redress();
        BuildOutfitPanel();
    }

    /// <summary>"Own", then "None" unless the slot must be filled, then the library's groups of the slot.</summary>
    public List<string?> Choices(OutfitSlot slot)
    {
        // This order is the order in which the arrows step. Null is always there, so the list is
        // never empty.
        List<string?> choices = [null];
        if (!OutfitLibrary.Required(slot))
            choices.Add("");
        if (outfits != null)
            choices.AddRange(outfits.InSlot(slot).Select(group => group.id));
        return choices;
    }

    public string Name(string? choice, OutfitSlot slot)
    {
        if (choice == null)
            return "Own";
        if (choice == "")
            return "None";
        // The id names no group of the library, or there is no library.
        if (outfits?.Get(choice) is not { } group)
            return "?";
        // The price is put in with a colour tag, so the label that shows it must have Rich set, as
        // Pick does.
        return Profile.Current.Owns(group)
            ? group.Label
            : $"{group.Label}  <color={LockedColour}>{group.price} BT</color>";
    }

    public static string WeaponName(string? model) =>
        model switch
        {
            null => "Own",
            "" => "None",
            _ => model[(model.LastIndexOf('/') + 1)..].Replace('_', ' '),
        };

    /// <summary>The groups of the outfit that the player does not own, each once, and their total price.</summary>
    public List<OutfitLibrary.Group> Locked(out int cost)
    {
        List<OutfitLibrary.Group> locked = [];
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            // One group may be worn in more than one slot. It is listed once, so that its price is
            // counted once.
            if (outfits?.Get(editing[slot]) is { } group && !Profile.Current.Owns(group) && !locked.Contains(group))
                locked.Add(group);
        }
        cost = locked.Sum(group => group.price);
        return locked;
    }

    public string Pose() =>
        outfitPose switch
        {
            1 => "Pose: attack",
            2 => "Pose: walk",
            _ => "Pose: idle",
        };

    public void Set(bool right, string? model)
    {
        if (right)
            editing.right = model;
        else
            editing.left = model;
    }

    public void BuildOutfitPanel()
    {
        // The panel is not updated in place: each change takes it down and builds it from the
        // current state.
        HideOutfitPanel();
        outfitPanel = Ui.Panel(canvas, UiTheme.Paper, 22, "Outfit").Rect;
        Ui.At(outfitPanel, Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, -104), new Vector2(560, 0));
        Ui.VStack(outfitPanel, 4, 14);
        Ui.FitContent(outfitPanel, width: false, height: true);

        int id = Heroes.All[outfitHero];
        // Both arrows get the same action here and for the colours, so they only step forwards and
        // wrap.
        Pick("Hero", HeroNames[outfitHero], NextHero, NextHero);
        Pick("Colours", $"Look {editing.look + 1} of 4", NextLook, NextLook);
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            // Made anew for each slot, so both arrows of a row keep the list of their own slot.
            List<string?> choices = Choices(slot);
            Pick(
                slot.ToString(),
                Name(editing[slot], slot),
                () => StepSlot(slot, choices, +1),
                () => StepSlot(slot, choices, -1)
            );
        }
        foreach (bool right in (bool[])[true, false])
        {
            List<string?> hands = [null, .. OutfitDresser.WeaponsFor(id, right)];
            string? held = right ? editing.right : editing.left;
            Pick(
                right ? "Right hand" : "Left hand",
                WeaponName(held),
                () => StepHand(right, hands, +1),
                () => StepHand(right, hands, -1)
            );
        }
        // The text, the button's price and the groups it unlocks all come from this one call, so
        // they agree.
        List<OutfitLibrary.Group> locked = Locked(out int cost);
        outfitInfo = Lang.Translated(Ui.Label(outfitPanel, InfoLine(locked.Count, cost), 22, UiTheme.Ink));
        outfitInfo.Rich = true;
        Ui.Size(outfitInfo.Rect, height: 40);
        OutfitButtons(locked, cost);
    }

    string InfoLine(int lockedCount, int cost) =>
        $"Bronze Tallies: <b>{Profile.Current.tallies}</b>"
        + (
            lockedCount == 0
                ? "   ·   everything here is yours"
                : $"   ·   to keep this: unlock {lockedCount} for {cost}"
        );

    void OutfitButtons(List<OutfitLibrary.Group> locked, int cost)
    {
        const float ButtonHeight = 50;
        RectNode row = Ui.Rect(outfitPanel!, "Buttons");
        Ui.HStack(row, 8);
        Ui.Size(row, height: 70);
        if (locked.Count > 0)
        {
            UiButton unlock = Fitted(
                Ed.Button(row, $"Unlock ({cost})", ButtonStyle.Gold, () => Unlock(locked), ButtonHeight),
                ButtonHeight
            );
            // With too few tallies the button stays visible but cannot be pressed, and it carries
            // the reason.
            Refuse(unlock, Profile.Current.tallies < cost ? $"needs {cost} Bronze Tallies" : null);
        }
        UiButton keep = Fitted(Ed.Button(row, "Keep", ButtonStyle.Primary, Keep, ButtonHeight), ButtonHeight);
        // An outfit can only be kept when each of its library groups is owned.
        Refuse(keep, locked.Count > 0 ? "unlock the parts first" : null);
        Fitted(
            Ed.Button(
                row,
                "Reset",
                ButtonStyle.Secondary,
                () =>
                {
                    // Clears only the working copy; the saved outfit stays as it is until Keep.
                    editing = new HeroOutfit { heroId = Heroes.All[outfitHero] };
                    Changed();
                },
                ButtonHeight
            ),
            ButtonHeight
        );
        Fitted(
            Ed.Button(
                row,
                Pose(),
                ButtonStyle.Secondary,
                () =>
                {
                    // No new dressing is needed, as UpdateOutfitActor reads the pose each frame.
                    // The panel is rebuilt for the button's caption.
                    outfitPose = (outfitPose + 1) % Poses.Length;
                    BuildOutfitPanel();
                },
                ButtonHeight
            ),
            ButtonHeight
        );
        Fitted(
            Ed.Button(
                row,
                spin ? "Spin: on" : "Spin: off",
                ButtonStyle.Secondary,
                () =>
                {
                    spin = !spin;
                    BuildOutfitPanel();
                },
                ButtonHeight
            ),
            ButtonHeight
        );
    }

    static void Refuse(UiButton button, string? why)
    {
        // The reason decides both: null enables the button, any text disables it.
        button.Interactable = why == null;
        button.Why = why;
    }

    void Unlock(List<OutfitLibrary.Group> locked)
    {
        foreach (OutfitLibrary.Group group in locked)
        {
            // Groups are unlocked one at a time, and the first refusal stops the rest while those
            // before it stay unlocked. The panel is not rebuilt then, because that would replace
            // the label that shows the refusal.
            if (Profile.Current.Unlock(group) is { } refusal)
            {
                outfitInfo?.Text = "Not unlocked: " + refusal;
                return;
            }
        }
        // Shows the new balance, takes the prices off the names and enables Keep.
        BuildOutfitPanel();
    }

    void Keep()
    {
        Profile.Current.Keep(editing);
        outfitInfo?.Text = "Kept: your " + HeroNames[outfitHero] + " wears this in battle.";
    }

    /// <summary>One row of the panel: its label, a step back, the value and a step on.</summary>
    void Pick(string label, string value, Action next, Action? prev)
    {
        const float RowHeight = 42;
        RectNode row = Ui.Rect(outfitPanel!, label);
        Ui.HStack(row, 6);
        Ui.Size(row, height: RowHeight);
        Ui.Size(
            Lang.Translated(Ui.Label(row, Lang.In("outfit slot", label), 20, UiTheme.InkSoft)).Rect,
            130,
            RowHeight
        );
        // A row without an action for going back uses the forward one for both arrows.
        Ed.Button(row, "<", ButtonStyle.Secondary, prev ?? next, RowHeight, 56);
        var shown = Lang.Translated(Ui.Label(row, value, 20, UiTheme.Ink, Align.Center, bold: true));
        shown.Rich = true;
        // Long names with a price shrink from 20 down to 13 to fit the fixed width.
        shown.AutoSize(13, 20);
        Ui.Size(shown.Rect, 270, RowHeight);
        Ed.Button(row, ">", ButtonStyle.Secondary, next, RowHeight, 56);
    }

    void NextHero()
    {
        outfitHero = (outfitHero + 1) % Heroes.All.Length;
        // Another hero needs another model, so the page is cast again instead of only dressed
        // again.
        Cast();
    }

    void NextLook()
    {
        // Counts from 0, while the panel shows one more than this.
        editing.look = (editing.look + 1) % StoryAssets.SkinsPerHero;
        Changed();
    }

    void StepSlot(OutfitSlot slot, List<string?> choices, int by)
    {
        editing[slot] = Stepped(choices, editing[slot], by);
        Changed();
    }

    void StepHand(bool right, List<string?> hands, int by)
    {
        Set(right, Stepped(hands, right ? editing.right : editing.left, by));
        Changed();
    }

    /// <summary>The choice so many places on, wrapping; from before the first when the current one is not listed.</summary>
    public static string? Stepped(List<string?> choices, string? current, int by)
    {
        // Gives -1 for a choice that is not in the list, such as a group the library no longer
        // holds.
        int at = choices.IndexOf(current);
        // Chosen so that stepping on gives the first choice and stepping back the last: of three,
        // -1 + 1 is 0, and 0 - 1 wraps to 2.
        if (at < 0)
            at = by > 0 ? -1 : 0;
        // The list must not be empty, or the modulo divides by zero. Both callers put null in
        // front, so they always pass at least one choice.
        return choices[((at + by) % choices.Count + choices.Count) % choices.Count];
    }
}
