namespace Qarn.Client;

// Raw clips, sampled by hand at the stage's time: every clip of the heroes, and the characters' clips file by file.
public sealed partial class GalleryView
{
    const float ShortestClipMs = 50;
    const float HoldMs = 500;

    /// <summary>Switches the animators off, so that clips are sampled by hand.</summary>
    public void StartClips()
    {
        foreach (Actor actor in actors)
            actor.Anim?.Enabled = false;
    }

    /// <summary>Switches the animators back on, in their rest pose, and lets the next move fade in afresh.</summary>
    public void StopClips()
    {
        foreach (Actor actor in actors)
        {
            if (actor.Anim is not { Enabled: false } animator)
                continue;
            animator.Enabled = true;
            animator.Rewind();
            animator.Advance(0);
            actor.State = null;
        }
    }

    public void ShowClip(int i)
    {
        if (clips.Count == 0)
            return;
        clip = ((i % clips.Count) + clips.Count) % clips.Count;
        StopClips();
        StartClips();
        Restart();
        RefreshUi();
    }

    public void ShowCharClip(int i)
    {
        charClip = i;
        CurrentCharClip();
        Restart();
        RefreshUi();
    }

    /// <summary>The library's clips of the chosen file, in library order.</summary>
    public List<CharacterLibrary.Clip> FileClips() =>
        characters == null ? [] : [.. characters.clips.Where(each => each.file == clipFile)];

    /// <summary>The clip shown on the Characters page, its index wrapped into the file; null for an empty file.</summary>
    public CharacterLibrary.Clip? CurrentCharClip()
    {
        List<CharacterLibrary.Clip> inFile = FileClips();
        if (inFile.Count == 0)
            return null;
        charClip = ((charClip % inFile.Count) + inFile.Count) % inFile.Count;
        return inFile[charClip];
    }

    /// <summary>The packs of the library's characters, in the order first met.</summary>
    public List<string> Packs() =>
        characters == null ? [] : [.. characters.characters.Select(each => each.pack).Distinct()];

    /// <summary>Plays the clip once, holds its last pose for half a second, and starts again.</summary>
    public static float SampledMs(float lengthSeconds, float t)
    {
        float length = MathF.Max(ShortestClipMs, lengthSeconds * 1000);
        return MathF.Min(t % (length + HoldMs), length);
    }

    void UpdateClip(Actor a)
    {
        a.Go!.Place(a.Home, Rotation.Yaw(Yaw));
        if (clips.Count == 0)
            return;
        AnimationClip shown = clips[clip];
        float at = SampledMs(shown.Length, now - moveStart) / 1000;
        shown.Sample(a.Go, at);
        a.Tag?.Text = $"{a.Label}\n<size=17>{at:F2} / {shown.Length:F2} s</size>";
    }

    void UpdateCharacter(Actor a)
    {
        a.Go!.Place(a.Home, Rotation.Yaw(Yaw));
        AnimationClip? shown = CurrentCharClip() is { } current
            ? CharacterLibrary.For(current, a.Character!.rig)
            : null;
        if (shown == null)
        {
            a.Tag?.Text = $"{a.Label}\n<size=15>no clip for this rig</size>";
            return;
        }
        shown.Sample(a.SampleOn ?? a.Go, SampledMs(shown.Length, now - moveStart) / 1000);
        // Sampling may have moved the model's root.
        a.Go.Place(a.Home, Rotation.Yaw(Yaw));
        a.Tag?.Text = a.Label ?? "";
    }
}
