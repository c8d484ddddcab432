/*
 * Turns a speaker's name or a hero number into a square picture. Portrait sends the commander to
 * HeroPortrait and looks up others in the character library; both hand the model found to
 * PortraitOf, which poses and films a clone. Results go into portraits, and a failed lookup is
 * stored as null, so it is not tried again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Speakers' faces: each character is posed and filmed once, off the map, and kept for as long as the runner lives.
public sealed partial class StoryRunner
{
    const int PortraitSize = 256;
    const int PortraitLayer = 30;
    const float OffStage = -600;
    const float UsualTop = 2.15f;
    const float PoseSeconds = 0.4f;
    const string PoseClip = "Idle_A";

    /// <summary>The speaker's face, or null for the narrator, an unknown model or no content.</summary>
    public Texture? Portrait(string? speaker)
    {
        if (string.IsNullOrEmpty(speaker) || speaker == "narrator" || assets == null)
            return null;
        // The class is part of the key, so that a change of hero brings a new face; HeroPortrait
        // builds the same key.
        string key = speaker == "commander" ? "commander" + Saved.commanderHero : speaker;
        if (portraits.TryGetValue(key, out Texture? known))
            return known;
        Texture? picture = null;
        if (speaker == "commander")
        {
            picture = HeroPortrait(Saved.commanderHero);
        }
        else
        {
            string model = CharacterOf(speaker);
            if (assets.characters.characters.FirstOrDefault(character => character.name == model) is { } found)
                picture = PortraitOf(found.template, found.sampleRoot, assets.characters);
        }
        return portraits[key] = picture;
    }

    /// <summary>The hero class's face, kept under the commander's key for that class.</summary>
    Texture? HeroPortrait(int hero)
    {
        string key = "commander" + hero;
        if (portraits.TryGetValue(key, out Texture? known))
            return known;
        // The hero's position in Heroes.All is also its position in assets.heroes, so the two
        // lists must keep the same order.
        int at = Array.IndexOf(Heroes.All, hero);
        Texture? picture =
            assets != null && at >= 0 && at < assets.heroes.Count
                ? PortraitOf(assets.heroes[at], "", assets.characters)
                : null;
        return portraits[key] = picture;
    }

    /// <summary>Films a character's head and shoulders at once, in one frame.</summary>
    public static Texture PortraitOf(Node template, string sampleRoot, CharacterLibrary lib)
    {
        var stage = new Vector3(0, OffStage, 0);
        Node model = template.Clone();
        model.Place(stage, Quaternion.Identity);
        // A running animator could overwrite the pose sampled below.
        if (model.GetBelow<Animator>() is { } animator)
            animator.Enabled = false;
        if (lib.clips.FirstOrDefault(clip => clip.Name == PoseClip)?.medium is { } pose)
        {
            Node sampled = string.IsNullOrEmpty(sampleRoot) ? model : model.FindDeep(sampleRoot) ?? model;
            pose.Sample(sampled, PoseSeconds);
        }
        // Placed again because sampling the clip may have moved the model's root.
        model.Place(stage, Quaternion.Identity);
        model.SetLayerDeep(PortraitLayer);

        float top = UsualTop;
        // Uses the model's measured top only when its height is believable, between 0.5 and 6;
        // otherwise UsualTop stands.
        if (Backstage.BoxAround(model, hiddenToo: false) is { } box && box.Size.Y is > 0.5f and < 6)
            top = box.Max.Y - OffStage;
        // Scales the framing to the model: a top of 2.15 gives 1, with the camera 0.3 below the
        // top and 2.9 away; a top of 4.3 gives 2, so 0.6 below and 5.8 away.
        float k = Math.Clamp(top / UsualTop, 0.6f, 2.2f);

        Camera camera = Backstage.NewCamera("Portrait camera", PortraitLayer, UiTheme.PaperDark, far: 20);
        camera.FieldOfView = 26;
        camera.Node.Place(
            new Vector3(0, OffStage + top - 0.3f * k, 2.9f * k),
            Rotation.Look(new Vector3(0, -0.15f, -2.9f))
        );
        try
        {
            return camera.Snapshot("Portrait", PortraitSize, PortraitSize);
        }
        finally
        {
            // Both go at once, even when the snapshot fails: the hero row films several models in
            // one frame on the same spot, and a leftover would show in the next picture.
            camera.Node.DestroyNow();
            model.DestroyNow();
        }
    }
}
