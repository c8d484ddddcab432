using Qarn.Sim;

namespace Qarn.Client;

// The live models that the collection's pages and the player gallery show in a frame.
public sealed partial class Lobby
{
    const float StageMargin = 6;
    const float FlatWeaponShare = 0.75f;

    /// <summary>The portrait's hero, turnable, in the frame; an image switched off when the content has no such hero.</summary>
    public static void HeroStageIn(RectNode frame, int portrait, Color background)
    {
        var image = Ui.Fill(Ui.Rect(frame, "Hero"), StageMargin).Add<TextureImage>();
        int kind = HeroKit.GetPortrait(portrait) is { } face ? Math.Clamp(face.Class - 1, 0, 3) : 0;
        var heroes = StoryAssets.Load().heroes;
        if (kind < heroes.Count && heroes[kind] is { } template)
            HeroStage.Make(image, template, kind, background, portrait, null);
        else
            image.Enabled = false;
    }

    /// <summary>The unit's weapon, turnable, in the frame; its flat picture when it has no model.</summary>
    public static void WeaponStageIn(RectNode frame, int id, Color background)
    {
        var image = Ui.Fill(Ui.Rect(frame, "Weapon"), StageMargin).Add<TextureImage>();
        if (WeaponStage.Make(image, id, background))
            return;
        float size = FlatWeaponShare * Math.Min(frame.Width, frame.Height);
        WeaponStage.Picture(frame, id, size).Pin(Anchors.Center, 0, 0, size, size);
    }
}
