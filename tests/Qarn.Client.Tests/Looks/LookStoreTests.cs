/*
 * Checks that looks, weapon grips and formation zones survive the trip through their files, how
 * torn or unwritable files are met, how a piece name finds its slot and how a player's skin merges
 * with a design. Tests write a file or call Save, then read back through the store, the raw file
 * or both. The stores keep static state, so the order of Save, Reload and Get within a test
 * matters, and the exact version numbers and log lines rely on each test starting afresh.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class LookStoreTests : ClientTest
{
    [Fact]
    public void ALookKeepsUnsetAndEmptyApartThroughItsFile()
    {
        var design = new LookDesign
        {
            id = LookDesign.SoldierId("Folk Farmer"),
            Right = "",
            headwear = 1.01f,
        };
        (design[OutfitSlot.Cape], design[OutfitSlot.Face], design[OutfitSlot.Body]) = ("", null, "a/b/Body");
        design.SetTint(OutfitSlot.Legs, new Color(1, 0.5f, 0));
        design.attachments.Add(new LookAttachment { model = "crown", shift = Vector3.UnitY });
        // Save must keep its own copy: the edit on the next line changes this design but not what
        // Get returns.
        LookStore.Save(design);
        design.attachments[0].model = "changed after saving";
        Assert.Equal("crown", LookStore.Get(design.id)!.attachments[0].model);
        LookStore.Reload();

        LookDesign read = LookStore.Get("soldier-Folk Farmer")!;
        HeroOutfit outfit = read.AsOutfit(7);
        // In the stored form "-" is a slot emptied on purpose and "" is one left unset; AsOutfit
        // turns them into "" and null. Cape, at index 6, goes from "" to "-" and back to "", while
        // Face, at index 1, goes from null to "" and back to null.
        Assert.Equal(("-", "", "-"), (read.slots[6], read.slots[1], read.right));
        Assert.Equal(new[] { null, null, null, "a/b/Body", null, null, "", null, null }, outfit.slots);
        Assert.Equal(("", null, 0, true), (outfit.right, outfit.left, outfit.look, read.Sized));
        Assert.Equal((new Color(1, 0.5f, 0), Vector3.UnitY), (read.Tint(OutfitSlot.Legs), read.attachments[0].shift));
        // The one Save and the one Reload each raise the version by one.
        Assert.Equal(2, LookStore.Version);
    }

    [Fact]
    public void ShortArraysGrowAndAPortraitFallsBackToItsClass()
    {
        // The file name differs from the id, so the look is found by the id inside it. Its arrays
        // hold one entry each; a slot past the end must read as null and a tint past it as white.
        SafeFile.Write(
            Path.Combine(LookStore.Folder, "old.json"),
            """{ "id": "class-9002", "slots": ["hat"], "tints": [{ "r": 0, "g": 0, "b": 1, "a": 1 }] }"""
        );
        LookStore.Save(new LookDesign { id = LookDesign.PortraitId(1299) });

        // Portrait 1298 has no look of its own, so ForHero goes on to class 9002. Portrait 1299
        // has one until it is deleted below.
        LookDesign design = LookStore.ForHero(9002, 1298)!;
        Assert.Equal(("hat", null, false), (design[OutfitSlot.Headwear], design[OutfitSlot.Extra], design.Sized));
        Assert.Equal(
            (new Color(0, 0, 1), Color.White),
            (design.Tint(OutfitSlot.Headwear), design.Tint(OutfitSlot.Extra))
        );
        Assert.Equal("portrait-1299", LookStore.ForHero(9002, 1299)!.id);
        LookStore.Delete("portrait-1299");
        // Reading the folder again shows that Delete removed the file and not just the entry in
        // memory.
        LookStore.Reload();
        Assert.Equal("class-9002", LookStore.ForHero(9002, 1299)!.id);
    }

    [Fact]
    public void GripsAreSavedSortedAndDroppedWhenTheyChangeNothing()
    {
        WeaponGrips.Save(
            new()
            {
                model = "b",
                shift = Vector3.UnitX,
                turn = new Vector3(0, 90, 0),
                size = 2,
            }
        );
        WeaponGrips.Save(new() { model = "a", shift = Vector3.UnitY });
        // Get hands out a copy, so this 9 must not replace the 2 that is checked next.
        WeaponGrips.Get("b").size = 9;
        Assert.Equal([("a", 1f), ("b", 2f)], Saved());
        // Size applies first, then turn, then shift: (0, 0, 1) grows to (0, 0, 2), the yaw of 90
        // carries it to (2, 0, 0) and the shift makes it (3, 0, 0).
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 0, 0), WeaponGrips.Matrix("b").Point(Vector3.UnitZ)), 4);

        // Trying stands in for the saved grip of its own model and leaves the others alone. It
        // changes nothing, so b's matrix becomes the identity, and saving it takes b out of the
        // file.
        WeaponGrips.Trying = new() { model = "b" };
        Assert.Equal((Mat4.Identity, Vector3.UnitY), (WeaponGrips.Matrix("b"), WeaponGrips.Matrix("a").Position));
        WeaponGrips.Save(WeaponGrips.Trying);
        Assert.Equal([("a", 1f)], Saved());
        // Three saves give version 3; setting Trying does not count.
        Assert.Equal((false, 3), (WeaponGrips.Has("b"), WeaponGrips.Version));

        // The file holds the shipped grips as well, which name their pack.
        static IEnumerable<(string, float)> Saved() =>
            Json.Read<WeaponGrips.File>(File.ReadAllText(WeaponGrips.FilePath))!
                .grips.Where(grip => !grip.model!.Contains('/'))
                .Select(grip => (grip.model!, grip.size));
    }

    [Fact]
    public void AZeroGripSavedOverAShippedOneBringsItBackAtOnceAsAtTheNextStart()
    {
        string shipped = File.ReadAllText(Resources.FileOf("Grips/grips")!);
        WeaponGrips.Grip mended = Json.Read<WeaponGrips.File>(shipped)!.grips[0];
        // A local grip replaces the shipped one whole: the result is a bare scale by 3, without
        // the shipped shift or turn.
        WeaponGrips.Save(new() { model = mended.model, size = 3 });
        Assert.Equal(Mat4.Scale(3), WeaponGrips.Matrix(mended.model));

        // Saving a grip that changes nothing uncovers the shipped one. Equal text before and after
        // Reload shows that memory already held what the files give.
        WeaponGrips.Save(new() { model = mended.model });
        string now = Json.Write(WeaponGrips.Get(mended.model));
        WeaponGrips.Reload();
        Assert.Equal(now, Json.Write(WeaponGrips.Get(mended.model)));
        Assert.Equal(Json.Write(mended.Copy()), now);
    }

    [Fact]
    public void ShippedGripsMendRealWeaponsAndGiveWayToLocalOnes()
    {
        string shipped = File.ReadAllText(Resources.FileOf("Grips/grips")!);
        List<WeaponGrips.Grip> grips = Json.Read<WeaponGrips.File>(shipped)!.grips;
        Assert.NotEmpty(grips);
        string mended = grips[0].model!;
        // No Reload follows, so this file must be in place before WeaponGrips first loads its
        // grips.
        SafeFile.Write(WeaponGrips.FilePath, $$"""{ "grips": [{ "model": "{{mended}}", "size": 3 }] }""");

        Assert.Equal(grips.Select(grip => grip.model).Order(StringComparer.Ordinal), grips.Select(grip => grip.model));
        Assert.All(grips, grip => Assert.NotNull(Qarn.Art.Catalog.Models.Find(grip.model!)));
        Assert.All(grips, grip => Assert.False(grip.IsZero));
        // The first grip is skipped because the local file overrides it; its matrix is checked on
        // its own below.
        Assert.All(grips.Skip(1), grip => Assert.NotEqual(Mat4.Identity, WeaponGrips.Matrix(grip.model)));
        Assert.Equal(Mat4.Scale(3), WeaponGrips.Matrix(mended));
    }

    /// <summary>
    /// The comparison is by exact text, so a shipped file edited by hand must keep the writer's
    /// field order, indentation and number format.
    /// </summary>
    [Fact]
    public void EveryShippedLookAndTheGripsFileAreWrittenBackUnchanged()
    {
        List<(string Name, string Text)> looks = Resources.TextsIn("Looks");
        Assert.NotEmpty(looks);
        Assert.All(
            looks,
            look => Assert.Equal(look.Text, Json.Write(Json.Read<LookDesign>(look.Text), indented: true))
        );

        string grips = File.ReadAllText(Resources.FileOf("Grips/grips")!);
        Assert.Equal(grips, Json.Write(Json.Read<WeaponGrips.File>(grips), indented: true));
    }

    [Fact]
    public void AGripThatCannotBeWrittenLeavesTheGripsAsTheyWere()
    {
        // A directory where the file belongs makes the write fail. Save must then leave both the
        // grips and the version untouched, so neither may change before the write succeeds.
        Directory.CreateDirectory(WeaponGrips.FilePath);
        Assert.ThrowsAny<IOException>(() => WeaponGrips.Save(new() { model = "a", size = 2 }));
        Assert.False(WeaponGrips.Has("a"));
        Assert.Equal(0, WeaponGrips.Version);
    }

    [Fact]
    public void UnreadableFilesOutliveTheNextSave()
    {
        string look = Path.Combine(LookStore.Folder, "class-9001.json");
        // The torn look has the file name that the save below writes to, so without the copy under
        // ".unreadable" its text would be lost.
        SafeFile.Write(look, "{ torn");
        SafeFile.Write(WeaponGrips.FilePath, "{ torn");

        LookStore.Save(new LookDesign { id = "class-9001" });
        WeaponGrips.Save(new() { model = "a", size = 2 });

        Assert.All(
            [look, WeaponGrips.FilePath],
            path => Assert.Equal("{ torn", File.ReadAllText(path + ".unreadable"))
        );
        Assert.Equal(["[Qarn] look", "[Qarn] grips"], Host.Logged.Select(line => line.Text.Split(':')[0]));
    }

    [Fact]
    public void ZonesAreReadEditedAndSaved()
    {
        // "3,x" is no valid cell and is dropped, while "1,2" beside it is kept. Setting null
        // removes the attacker's zone, which leaves field2 with nothing to save.
        SafeFile.Write(FormationZones.FilePath, "field2|a 1,2 3,x\nfield3|d 0,0\n");

        Assert.Equal([FormationZones.Key(1, 2)], FormationZones.Get("field2", attacker: true)!);
        FormationZones.Set("field2", attacker: true, null);
        FormationZones.Save();

        // The first line is skipped because Save writes a line of its own above the zones.
        Assert.Equal(["field3|d 0,0"], File.ReadAllLines(FormationZones.FilePath)[1..]);
    }

    /// <summary>
    /// Several names hold more than one telling word or share letters, so the order of the rules
    /// matters: "Wing_Cape" is a cape and not a back piece, and "Beard" must not be taken for
    /// "BearHat". Case is ignored.
    /// </summary>
    [Theory]
    [InlineData("KNIGHT_ARMLEFT", OutfitSlot.Arms)]
    [InlineData("Helmet_Skull", OutfitSlot.Head)]
    [InlineData("Knight_HelmetVisor", OutfitSlot.Headwear)]
    [InlineData("Barbarian_BearHat", OutfitSlot.Headwear)]
    [InlineData("Pilot_Sunglasses", OutfitSlot.Face)]
    [InlineData("Wing_Cape", OutfitSlot.Cape)]
    [InlineData("Angel_WingLeft", OutfitSlot.Back)]
    [InlineData("Barbarian_Beard", OutfitSlot.Extra)]
    public void APieceIsSortedByItsName(string piece, OutfitSlot slot) =>
        Assert.Equal(slot, OutfitLibrary.SlotOf(piece));

    [Fact]
    public void ASkinIsMergedOverACopyOfTheDesign()
    {
        var admin = new LookDesign
        {
            id = "a",
            height = 1.2f,
            Left = "shield",
            [OutfitSlot.Body] = "robe",
        };
        admin.SetTint(OutfitSlot.Body, Color.Gray);
        // Height is a percentage of the design's: 1.2 times 125 / 100 gives 1.5. Right is emptied
        // by "", while Left is not set here and keeps the design's shield.
        var skin = new SkinRecord { Height = 125, Right = "" };
        (skin.Slots[(int)OutfitSlot.Cape], skin.Tints[(int)OutfitSlot.Legs]) = ("", 0x336699);

        LookDesign merged = PlayerSkins.Merge(admin, skin, "b")!;

        Assert.Equal(
            ("a", "robe", "", "", "shield"),
            (merged.id, merged[OutfitSlot.Body], merged[OutfitSlot.Cape], merged.Right, merged.Left)
        );
        Assert.Equal(
            (Color.Gray, 0x336699),
            (merged.Tint(OutfitSlot.Body), PlayerSkins.Rgb(merged.Tint(OutfitSlot.Legs)))
        );
        Assert.Equal(1.5f, merged.height, 4);
        Assert.Equal((1.2f, null), (admin.height, admin[OutfitSlot.Cape]));
        // The last argument becomes the id when there is no design to start from; above, the
        // design's own id "a" won.
        Assert.Equal("b", PlayerSkins.Merge(null, skin, "b")!.id);
    }
}
