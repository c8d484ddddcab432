/*
 * Checks how a design dresses a hero: swapped pieces, weapons, attachments, skins, tints and
 * sizes, and how these are undone. Each test works on its own clone of the knight and mostly
 * applies designs through Dress, one after another on the same figure. A design states the whole
 * look, so whatever it leaves unset must go back to the knight's own, and an empty design restores
 * the plain figure. The last tests cover the lists from which weapons are picked.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DressingTests : ClientTest
{
    const string MageHat = "Companions/Mage/Headwear";
    const string Bow = "Adventurers/bow_withString";
    const string Crown = "Custom Attachments/Aldemar_royal_crown";

    readonly StoryAssets assets = StoryAssets.Load();
    readonly Node knight;

    /// <summary>
    /// A clone, because dressing changes nodes, materials and scales, which must not reach the
    /// loaded hero.
    /// </summary>
    public DressingTests() => knight = assets.heroes[0].Clone();

    [Fact]
    public void AnOutfitReplacesPiecesAndCanBeTakenOffAgain()
    {
        // Taken before any dressing, as the state to which the empty design must lead back.
        string[] plain = Shown();
        // An empty string takes a piece off, while a slot left unset keeps what the knight has. So
        // the cape and the right hand's weapon go, and the left hand keeps its own.
        Dress(
            new LookDesign
            {
                [OutfitSlot.Headwear] = MageHat,
                [OutfitSlot.Cape] = "",
                Right = "",
            }
        );
        Assert.Contains("Mage_Hat", Shown());
        Assert.DoesNotContain(Shown(), name => name is "Knight_Helmet" or "Knight_Cape");
        Assert.DoesNotContain(Bone("handslot.r").Children, held => held.Active);
        Assert.Contains(Bone("handslot.l").Children, held => held.Active);
        // The hat was skinned to another figure's skeleton, so its bones must be swapped for the
        // knight's, or it would not follow his head.
        Assert.Contains(Bone("head"), ((SkinnedRenderer)Piece("Mage_Hat")).Bones);

        Dress(new LookDesign());
        // Lets a frame pass before comparing, so that pieces due for removal are gone.
        Host.Step();
        Assert.Equal(plain, Shown());
    }

    [Fact]
    public void OnlyABowInTheLeftHandIsTurnedBeforeItsGrip()
    {
        // A shift along z makes the turn visible. The half turn is applied outside the grip, so
        // the shift itself is turned and ends at -1 in the left hand.
        WeaponGrips.Trying = new() { model = Bow, shift = Vector3.UnitZ };
        Dress(new LookDesign { Right = Bow, Left = Bow });
        Assert.Equal(1, Bone("handslot.r").Find(OutfitDresser.Added)!.LocalPosition.Z, 3f / 1000);
        Assert.Equal(-1, Bone("handslot.l").Find(OutfitDresser.Added)!.LocalPosition.Z, 3f / 1000);
    }

    [Fact]
    public void ARigidPartGoesOnItsBoneOrNowhere()
    {
        var part = new OutfitLibrary.Part
        {
            Built = new(new Mesh("Pin")),
            rigid = true,
            bone = "tail",
            local = Mat4.Translate(0, 2, 0),
        };
        // The knight has no such bone, so the part is left out rather than hung on the root.
        OutfitDresser.AddPart(knight, part, new BoneTable(knight));
        Assert.Null(knight.FindDeep(OutfitDresser.Added));
        part.bone = "chest";
        OutfitDresser.AddPart(knight, part, new BoneTable(knight));
        // The part's own offset counts from its bone, not from the figure's feet.
        Assert.Equal(2, Bone("chest").Find(OutfitDresser.Added)!.LocalPosition.Y);
    }

    /// <summary>
    /// A texture of -1 leaves the choice to the portrait: 1102 leads to skin 2, and 0 to skin 0. A
    /// design that sets a texture wins over the portrait, and a 7 ends up as skin 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 1102, 2)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 1102, 1)]
    [InlineData(7, 1102, 3)]
    public void AHeroWearsTheDesignsSkinElseThePortraits(int texture, int portrait, int skin)
    {
        // A design saved for the portrait itself would be found as well, so it is cleared. With
        // none for the class either, DressHero reports false.
        LookStore.Delete(LookDesign.PortraitId(1102));
        Assert.False(DressAs(portrait));
        LookStore.Save(new LookDesign { id = LookDesign.ClassId(Heroes.Knight), texture = texture });
        Assert.True(DressAs(portrait));
        Assert.Same(assets.heroSkins[skin], Piece("Knight_Body").Material);
    }

    [Fact]
    public void DressingTwiceInAFrameLeavesOneSetOfAttachments()
    {
        // The first names a bone the knight lacks and the second has no model, so neither is
        // built. The third falls back to the head for an empty bone name and to size 1 for a size
        // of 0.
        LookAttachment[] odd =
        [
            new() { model = Crown, bone = "tail" },
            new(),
            new()
            {
                model = Crown,
                bone = "",
                size = 0,
            },
        ];
        Dress(new LookDesign { attachments = [new() { model = Crown, bone = "chest" }] });
        // No frame passes between the two calls, so the crown on the chest must already be gone
        // when the figure is searched.
        Dress(new LookDesign { attachments = [.. odd] });
        Node crown = Assert.Single(knight.Subtree(), node => node.Name == LookDresser.Attached);
        Assert.Equal(("head", Vector3.One), (crown.Parent!.Name, crown.LocalScale));
    }

    [Fact]
    public void TintsGoOnCopiesWhichAreReusedAndPutBack()
    {
        Material shared = assets.heroSkins[0];
        var design = new LookDesign();
        design.SetTint(OutfitSlot.Body, Color.Gray);
        // What the hand holds is not part of the Extra slot, so its material is expected to stay
        // white.
        design.SetTint(OutfitSlot.Extra, Color.Black);
        Dress(design);
        // The tint goes onto a copy, since other figures may wear the shared material. The
        // untinted head keeps the shared one.
        Material copy = Piece("Knight_Body").Material!;
        Assert.Equal((Color.Gray, Color.White), (copy.BaseColor, shared.BaseColor));
        Assert.Same(shared, Piece("Knight_Head").Material);
        Assert.Equal(Color.White, Bone("handslot.r").GetBelow<Renderer>()!.Material!.BaseColor);

        Dress(new LookDesign { skin = Color.Gray, [OutfitSlot.Head] = "Companions/Mage/Head" });
        // Grey skin is painted into the picture rather than tinted, so the body's copy gets
        // another base map.
        Assert.NotSame(shared.BaseMap, copy.BaseMap);
        // The eyes stay black under any tint or skin, on a borrowed head too.
        Assert.Same(Qarn.Art.Figure.Eyes, Piece("Mage_Head").Materials[1]);
        Dress(new LookDesign());
        // The piece keeps its copy, now reset to white and the shared picture, so dressing again
        // and again does not pile up materials.
        Assert.Same(copy, Piece("Knight_Body").Material);
        Assert.Equal((Color.White, shared.BaseMap), (copy.BaseColor, copy.BaseMap));
    }

    [Fact]
    public void HandsAreRepaintedUnderABorrowedHead()
    {
        Dress(
            new LookDesign
            {
                texture = 2,
                skin = Color.Gray,
                [OutfitSlot.Head] = "Companions/Mage/Head",
            }
        );
        // The repainted picture must start from the chosen texture 2, not from skin 0, even though
        // the head comes from another figure.
        Assert.Equal($"{assets.heroSkins[2].BaseMap!.Name} skin", Piece("Knight_ArmLeft").Material!.BaseMap!.Name);
    }

    [Fact]
    public void EachBoneEndsAtItsOwnSizeWhateverMovesIt()
    {
        knight.LocalScale = new Vector3(2);
        Dress(
            new LookDesign
            {
                body = 1.5f,
                arms = 1.2f,
                hands = 0.8f,
                rightSize = 1.3f,
            }
        );
        // Overwrites the head's scale as an animation might. The steps after it give the sizer its
        // chance to set the scale again.
        Bone("head").LocalScale = Vector3.One;
        Host.Step(3);
        // Sizes are not inherited from bone to bone: the head stays at 1 above a chest of 1.5, and
        // the hand is 0.8 in spite of an arm of 1.2. The figure's own scale of 2 still multiplies
        // them, so that hand measures 1.6.
        foreach (
            (string bone, float size) in new[]
            {
                ("hips", 1),
                ("chest", 1.5f),
                ("head", 1),
                ("lowerarm.l", 1.2f),
                ("hand.l", 0.8f),
                ("handslot.r", 1.3f),
            }
        )
            Assert.Equal(2 * size, Bone(bone).LossyScale.Y, 0.001f);
        // The size sits on the slot, so the weapon in it must not be scaled a second time.
        Assert.Equal(Vector3.One, Bone("handslot.r").Children[0].LocalScale);
    }

    [Fact]
    public void ADesignWithoutSizesUndoesThemAll()
    {
        Renderer helmet = Piece("Knight_Helmet");
        Mesh own = helmet.Mesh!;
        knight.LocalScale = new Vector3(2);
        Dress(
            new LookDesign
            {
                height = 1.5f,
                head = 1.2f,
                headwear = 1.5f,
            }
        );
        Mesh grown = helmet.Mesh!;
        Dress(
            new LookDesign
            {
                height = 1.5f,
                head = 1.2f,
                headwear = 1.501f,
            }
        );
        // 1.501 is close enough to 1.5 to reuse the grown mesh, so a slider moved a little does
        // not build a new one each time.
        Assert.Same(grown, helmet.Mesh);
        Assert.Equal(1.5f * own.Bounds.Size.X, grown.Bounds.Size.X, 0.001f);
        // Height multiplies the figure's y alone, on top of the scale it had: 2 * 1.5 = 3.
        Assert.Equal(new Vector3(2, 3, 2), knight.LocalScale);

        Dress(new LookDesign());
        // The sizer has to go too, or it would keep writing scales on later frames.
        Assert.Null(knight.Get<LookSizer>());
        Assert.Equal((own, new Vector3(2), Vector3.One), (helmet.Mesh, knight.LocalScale, Bone("head").LocalScale));
    }

    /// <summary>
    /// Both hands of each hero are covered. An empty key stands for an empty hand and has no model
    /// to look up.
    /// </summary>
    [Fact]
    public void EveryWeaponThatIsOfferedExists() =>
        Assert.All(
            from hero in Heroes.All
            from key in OutfitDresser.WeaponsFor(hero, true).Concat(OutfitDresser.WeaponsFor(hero, false))
            where key != ""
            select key,
            key => Assert.NotNull(assets.catalog.Get(key))
        );

    /// <summary>
    /// The order of the kinds decides, not the place in the name: axe and shield both win over the
    /// sword written before them. The pack's name does not count, or the second case would be a
    /// shield. A name without a keyword goes to the last kind.
    /// </summary>
    [Theory]
    [InlineData("Adventurers/crossbow_2handed", "Bows")]
    [InlineData("Shield Pack/Sword_of_the_Axe", "Axes")]
    [InlineData("sword_and_shield", "Shields")]
    [InlineData("Adventurers/potion_large_blue", "Books and other")]
    public void TheFirstKeywordInAFileNameSortsAWeapon(string model, string kind) =>
        Assert.Equal(kind, WeaponSort.KindOf(model));

    [Fact]
    public void PickersListHandModelsByNameWithoutWhatIsWornOnTheBack()
    {
        string[] keys =
        [
            "Weapons/bow_b",
            "Custom Weapons/bow_c",
            "Adventurers/bow_a",
            "Firearms/bow",
            "Weapons/quiver",
            "Weapons/arrow_bundle",
        ];
        // Building any of these props throws, so the lists must be made from the keys alone.
        var catalog = new PropLibrary([
            .. keys.Select(key => new PropLibrary.Prop(key, "", () => throw new InvalidOperationException("Built"))),
        ]);
        int bows = WeaponSort.IndexOf("bow");
        Assert.Empty(WeaponSort.All(null, bows));
        // Sorted by the shown name, not by key or catalog order, or the Adventurers and Custom
        // Weapons folders would decide. The Firearms model stays out even with custom ones
        // allowed, and quiver and arrows are no hand models.
        Assert.Equal(["bow a", "bow b", "bow c"], WeaponSort.Of(catalog, bows, custom: true).Select(WeaponSort.Name));
        Assert.Equal(["Adventurers/bow_a", "Weapons/bow_b"], WeaponSort.Of(catalog, bows, custom: false));
    }

    /// <summary>
    /// Offers the first four hero skins as the ones a design's texture number can choose from.
    /// </summary>
    void Dress(LookDesign design) =>
        LookDresser.Apply(knight, design, Heroes.Knight, assets.outfits, assets.catalog, [.. assets.heroSkins.Take(4)]);

    bool DressAs(int portrait) =>
        LookDresser.DressHero(knight, 0, portrait, null, assets.outfits, assets.catalog, assets.heroSkins);

    Node Bone(string name) => knight.FindDeep(name)!;

    /// <summary>
    /// Single throws when two pieces bear the name, so a lookup also fails if an old piece was left
    /// beside its replacement.
    /// </summary>
    Renderer Piece(string name) =>
        knight.GetAllBelow<Renderer>().Single(piece => LookDresser.PartName(piece.Node) == name);

    /// <summary>
    /// Counts running renderers, so a piece that is hidden but still on the figure drops out of the
    /// list.
    /// </summary>
    string[] Shown() =>
        [
            .. knight
                .GetAllBelow<Renderer>()
                .Where(piece => piece.IsRunning)
                .Select(piece => LookDresser.PartName(piece.Node)),
        ];
}
