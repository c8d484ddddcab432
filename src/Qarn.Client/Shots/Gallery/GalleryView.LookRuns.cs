/*
 * Poses figures on the Looks page and photographs them in four separate runs: attachments,
 * portraits, heads and shields. Each run waits for the page, turns the look table and the spin
 * off, and then repeats one pattern: GoTo picks a target, the design in the shared looking field
 * is changed, LookChanged or Cast brings the figure up to date, and a picture follows after a
 * pause. Dress and Film hold the steps that are repeated for several figures, and LogHead writes
 * measurements to the log.
 */
using System.Globalization;
using Qarn.Sim;
using ArtPacks = Qarn.Art.Packs;

namespace Qarn.Client;

// The Looks page's picture runs: portraits with head attachments, every portrait from two sides, every head on one
// hero, and shields on the arms of the looks that carry them.
public sealed partial class GalleryView
{
    /// <summary>
    /// One path serves twice: as the weapon in the hero's right hand and as the one shown on the
    /// grips page.
    /// </summary>
    const string Blade = ArtPacks.CustomWeapons + "/Crescent_glaive";
    const string RoundShield = ArtPacks.Adventurers + "/shield_round_color";

    // csharpier-ignore
    static readonly Vector3[] ShieldTurns =
    [
        new(0, 0, 0), new(0, 90, 0), new(0, -90, 0), new(0, 180, 0),
        new(90, 0, 0), new(-90, 0, 0), new(0, 0, 90), new(0, 0, -90),
    ];

    /// <summary>
    /// A name that is not among the colours throws, which stops the run at that point.
    /// </summary>
    static Color SkinNamed(string name) => SkinPaint.Colours.First(colour => colour.Name == name).Colour;

    static List<LookAttachment> Fitted(params string[] pieces) =>
        [.. pieces.Select(piece => Attachments.Fit(ArtPacks.CustomAttachments + "/" + piece))];

    /// <summary>Portraits with hair, beards and hats, a soldier with a beard, the editor's panel and picker, a custom blade.</summary>
    IEnumerable<Wait> AttachShots()
    {
        yield return Wait.Seconds(1.5f);
        (lookTable, spin) = (false, false);
        // Dress only describes its steps; they happen as this loop hands each wait on to the
        // runner. A bare call would do nothing.
        foreach (Wait wait in Dress(1101, "attach-varnek", SkinNamed("Red"), "Long_beard_black"))
            yield return wait;
        foreach (
            Wait wait in Dress(1404, "attach-tolmund", SkinNamed("Own"), "Quillby_wild_hair", "Fenwick_grey_beard")
        )
            yield return wait;
        foreach (
            Wait wait in Dress(1104, "attach-sidepart", SkinNamed("Own"), "Side_part_hair", "Toothbrush_moustache")
        )
            yield return wait;
        foreach (Wait wait in Dress(1405, "attach-brisdel", SkinNamed("Pale"), "Powdered_wig_white"))
            yield return wait;

        GoTo(TargetWhere(t => t.Spec?.Name == "Infantry"));
        // The design is changed in place, and the figure follows only after LookChanged.
        if (looking is { } soldier)
        {
            soldier.skin = SkinNamed("Brown");
            soldier.attachments = Fitted("Long_beard_black");
            LookChanged();
        }
        yield return Wait.Seconds(1);
        spinYaw = 180;
        Cast();
        yield return Wait.Seconds(0.5f);
        foreach (Wait wait in ShotThen("attach-soldier"))
            yield return wait;

        GoTo(TargetWhere(t => t.Portrait == 1101));
        looking!.attachments = Fitted("Long_beard_black");
        // The panel's flag is set before LookChanged, so the page is brought up to date with the
        // panel and the beard together.
        lookAttach = true;
        LookChanged();
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("attach-panel"))
            yield return wait;
        OpenPicker(PickAttach);
        yield return Wait.Seconds(3);
        foreach (Wait wait in ShotThen("attach-picker"))
            yield return wait;
        // Picker and attachments panel are both closed first, to keep them out of the blade's
        // picture.
        ClosePicker();
        lookAttach = false;
        looking!.Right = Blade;
        LookChanged();
        yield return Wait.Seconds(1);
        spinYaw = 150;
        Cast();
        yield return Wait.Seconds(0.5f);
        foreach (Wait wait in ShotThen("attach-varnek-blade"))
            yield return wait;

        // The run leaves the Looks page here. Its panels are hidden and the page is switched
        // before Cast and RefreshUi, and only then is the blade chosen among the grips.
        HideLookPanels(false);
        page = Page.Grips;
        Cast();
        RefreshUi();
        ShowGripKind(WeaponSort.IndexOf(Blade), Blade);
        yield return Wait.Seconds(2.5f);
        foreach (Wait wait in ShotThen("attach-grips-blade"))
            yield return wait;
        Shots.End("attach test done");
    }

    /// <summary>A portrait in its own head, bare of headwear, with the pieces fitted as the table seats them.</summary>
    IEnumerable<Wait> Dress(int portrait, string shot, Color skin, params string[] pieces)
    {
        GoTo(TargetWhere(t => t.Portrait == portrait));
        LookDesign look = looking!;
        look.skin = skin;
        (look[OutfitSlot.Head], look[OutfitSlot.Headwear]) = (null, "");
        // White goes into every slot, so no tint of the portrait's own colours the pictures.
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
            look.SetTint(slot, Color.White);
        look.attachments = Fitted(pieces);
        LookChanged();
        yield return Wait.Seconds(1);
        // Measured once for both sides, as turning the figure does not change where things lie in
        // the head's own space.
        LogHead(actors.FirstOrDefault()?.Go, shot);
        foreach ((float yaw, string side) in ((float, string)[])[(180, "front"), (110, "side")])
        {
            spinYaw = yaw;
            Cast();
            yield return Wait.Seconds(0.5f);
            foreach (Wait wait in ShotThen($"{shot}-{side}"))
                yield return wait;
        }
    }

    /// <summary>Where the head's parts and every attachment lie, measured in the head bone's own space.</summary>
    public static void LogHead(Node? go, string what)
    {
        // A figure that is missing or has no head bone is passed over without a log line.
        if (go?.FindDeep("head") is not { } head)
            return;
        // Takes world points into the head bone's space. The bone's scale is divided out too, so
        // the logged sizes are in the head's units and not the world's.
        Mat4 toHead = head.WorldMatrix.Inverse;
        foreach (
            Renderer part in go.Subtree()
                .Select(node => node.Get<Renderer>())
                .OfType<Renderer>()
                .Where(part => part.Enabled)
        )
        {
            string name = LookDresser.PartName(part.Node);
            OutfitSlot slot = OutfitLibrary.SlotOf(name);
            // An attachment is known by its parent's name, since its own name need not belong to
            // any outfit slot.
            bool attached = part.Node.Parent?.Name.StartsWith(LookDresser.Attached, StringComparison.Ordinal) == true;
            if (slot is not (OutfitSlot.Headwear or OutfitSlot.Head) && !attached)
                continue;
            Bounds bounds = part.Bounds;
            Vector3 low = toHead.Point(bounds.Center);
            // The box starts as a single point at the centre, which lies inside the part and so
            // can't stretch the result.
            Vector3 high = low;
            for (int corner = 0; corner < 8; corner++)
            {
                // The three bits of the number choose the signs: corner 5 is binary 101 and gives
                // (1, -1, 1). All eight corners are needed because the head may be tilted against
                // the world's axes; the box found this way can be larger than the part.
                Vector3 sign = new((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                Vector3 point = toHead.Point(bounds.Center + sign * bounds.HalfSize);
                (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
            }
            Log.Info(
                $"[Qarn] attach test {what}: {name} ({slot}) in head space centre {F((low + high) / 2, "F2")} size "
                    + $"{F(high - low, "F2")}; bone lossy {F(head.WorldMatrix.LossyScale, "F3")}, bone up "
                    + $"{F(head.WorldMatrix.Direction(Vector3.UnitY).Normalized(), "F2")} forward "
                    + $"{F(head.Forward, "F2")}"
            );
        }

        // The doubled braces leave placeholders behind, so "F2" builds "({0:F2}, {1:F2}, {2:F2})"
        // and a vector prints as (1.50, 0.00, -2.00). The invariant culture keeps the decimal
        // point, so the commas only part the numbers.
        static string F(Vector3 v, string format) =>
            string.Format(
                CultureInfo.InvariantCulture,
                $"({{0:{format}}}, {{1:{format}}}, {{2:{format}}})",
                v.X,
                v.Y,
                v.Z
            );
    }

    /// <summary>Every portrait's look from the front and the side; "-only" names some, "-close" frames the face.</summary>
    IEnumerable<Wait> HeroShots()
    {
        yield return Wait.Seconds(1.5f);
        (lookTable, spin) = (false, false);
        // Null means every portrait. Ids are compared as text, so "1101,1404" works but a space
        // after the comma would keep the second from matching.
        HashSet<string>? wanted = Switches.Value("-only") is { } only ? [.. only.Split(',')] : null;
        bool close = HasArg("-close");
        foreach (HeroKit.Portrait portrait in HeroKit.Portraits)
        {
            if (wanted != null && !wanted.Contains(portrait.Id.ToString(CultureInfo.InvariantCulture)))
                continue;
            GoTo(TargetWhere(t => t.Portrait == portrait.Id));
            foreach ((float yaw, string side) in ((float, string)[])[(180, "front"), (140, "side")])
            {
                spinYaw = yaw;
                Cast();
                Bare(new Vector3(0, 0.48f, 0), 2, 6);
                if (close)
                {
                    // The figure has just been cast again, so a frame goes by before its head is
                    // looked up.
                    yield return Wait.Frame;
                    Node? head = actors.FirstOrDefault()?.Go?.FindDeep("head");
                    // Aims just below the head bone, or at a fixed height of 0.7 when the figure
                    // has none.
                    Vector3 face =
                        head != null ? head.WorldMatrix.Position - new Vector3(0, 0.02f, 0) : new Vector3(0, 0.7f, 0);
                    Bare(face, 1.1f, 2);
                }
                yield return Wait.Seconds(0.6f);
                foreach (Wait wait in ShotThen($"hero-{portrait.Id}-{side}{(close ? "-close" : "")}"))
                    yield return wait;
            }
        }
        Shots.End("hero shots done");
    }

    /// <summary>Every head of the outfit library on the knight, bare of headwear and face.</summary>
    IEnumerable<Wait> HeadSheet()
    {
        yield return Wait.Seconds(1.5f);
        (lookTable, spin) = (false, false);
        int n = 0;
        // Without an outfit library the list is empty and the run goes straight to its end.
        foreach (OutfitLibrary.Group group in outfits?.InSlot(OutfitSlot.Head) ?? [])
        {
            GoTo(TargetWhere(t => t.Kind == 0 && t.Portrait == 0));
            LookDesign look = looking!;
            (look[OutfitSlot.Head], look[OutfitSlot.Headwear], look[OutfitSlot.Face]) = (group.id, "", "");
            // The turn is set before LookChanged, which does the work of Cast in this run.
            spinYaw = 160;
            LookChanged();
            Bare(new Vector3(0, 1.05f, 0), 1.1f, 4);
            yield return Wait.Seconds(0.5f);
            // The picture carries only a number, such as "head-07", so this line is what ties it
            // to its head.
            Log.Info($"[Qarn] head sheet {n}: {group.id}");
            Shoot($"head-{n:00}");
            n++;
            yield return Wait.Frame;
        }
        Shots.End("head sheet done");
    }

    /// <summary>The looks that carry a shield from three sides, then eight turns of a shield's grip on the knight.</summary>
    IEnumerable<Wait> ShieldShots()
    {
        yield return Wait.Seconds(1.5f);
        (lookTable, spin) = (false, false);
        // Looks are found by their exact name, and the lower-case form goes into the file name.
        foreach (string look in (string[])["Knight", "Guardian", "Hoplite", "Crusader", "Sentinel"])
        {
            foreach (Wait wait in Film(TargetWhere(t => t.Spec?.Name == look), look.ToLowerInvariant()))
                yield return wait;
        }
        foreach (Wait wait in Film(TargetWhere(t => t.Kind == 0 && t.Portrait == 0), "hero"))
            yield return wait;
        for (int k = 0; k < ShieldTurns.Length; k++)
        {
            // The trial grip is in place before the knight is cast, and names the same model that
            // goes into his left hand below.
            WeaponGrips.Trying = new WeaponGrips.Grip
            {
                model = RoundShield,
                turn = ShieldTurns[k],
                size = 1,
            };
            GoTo(TargetWhere(t => t.Kind == 0 && t.Portrait == 0));
            looking!.Left = RoundShield;
            spinYaw = 180;
            Cast();
            Bare(new Vector3(0, 0.42f, 0), 1.6f, 6);
            yield return Wait.Seconds(0.6f);
            Log.Info($"[Qarn] shield test turn {k}: {ShieldTurns[k]}");
            Shoot($"shield-turn-{k}");
            yield return Wait.Frame;
        }
        // The trial grip is shared by the whole program, so it is cleared once the last turn is
        // taken.
        WeaponGrips.Trying = null;
        Shots.End("shield test done");
    }

    /// <summary>
    /// Films one target as it stands, from the front, at an angle and from the left; nothing in its
    /// design is changed.
    /// </summary>
    IEnumerable<Wait> Film(int target, string name)
    {
        GoTo(target);
        foreach ((float yaw, string side) in ((float, string)[])[(180, "front"), (130, "side"), (90, "left")])
        {
            spinYaw = yaw;
            Cast();
            Bare(new Vector3(0, 0.42f, 0), 1.6f, 6);
            yield return Wait.Seconds(0.6f);
            foreach (Wait wait in ShotThen($"shield-{name}-{side}"))
                yield return wait;
        }
    }
}
