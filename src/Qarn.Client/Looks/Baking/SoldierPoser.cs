/*
 * Turns a look's spec into a list of bake jobs, each with a name, a length, a loop flag and a
 * delegate that poses the model at a given time. Nothing is posed while the list is built; that
 * happens when a job's delegate is called, as CrowdPoses does for each frame. The jobs share one
 * model, so a pose must be read before the next is sampled.
 */
using static Qarn.Client.SoldierLooks;

namespace Qarn.Client;

/// <summary>Chooses the clips of a soldier's look, and poses its model for each of them.</summary>
sealed class SoldierPoser(
    Node model,
    LookSpec spec,
    CharacterLibrary.Character character,
    CharacterLibrary library,
    LookDesign? design
)
{
    static readonly string HitClip = CrowdBaker.LibraryClip[Hit];
    static readonly string SitClip = CrowdBaker.LibraryClip[Ride];

    readonly Node sampleOn = model.Find(character.sampleRoot) ?? model;
    readonly Node? rootBone = model.FindDeep("root");
    readonly List<Node> lowerBody = model.Subtree().FindAll(bone => CrowdBaker.Lower(bone.Name));
    readonly AnimationClip? sit = spec.Mounted ? CrowdBaker.Find(library, SitClip, character.rig) : null;

    public List<CrowdBaker.Job> Jobs()
    {
        List<CrowdBaker.Job> jobs = [];
        foreach ((string name, string source) in ClipNames())
        {
            if (CrowdBaker.Find(library, source, character.rig) is not { } clip)
            {
                Log.Warning($"[Qarn] crowd {spec.Name}: no clip {source} for its rig");
                // Only this clip is left out, so the look can end up with fewer clips than its
                // spec names.
                continue;
            }
            // Ride is itself baked from the sitting clip, so it needs no legs laid over it.
            bool seated = IsRide(name) && name != Ride;
            jobs.Add(new CrowdBaker.Job(name, clip.Length, Loops(name), seconds => Pose(clip, seconds, seated)));
        }
        return jobs;
    }

    /// <summary>The height of the hips as the model sits; null when it has none.</summary>
    public float? SeatedHips()
    {
        model.Place(Vector3.Zero, Quaternion.Identity);
        // Without a sitting clip nothing is sampled, and the hips are measured in whatever pose
        // the model already has.
        sit?.Sample(sampleOn, 0);
        return model.FindDeep("hips") is { } hips ? model.ToLocal(hips.Position).Y : null;
    }

    /// <summary>Each clip of the look, with the character clip that it is baked from.</summary>
    IEnumerable<(string Name, string Source)> ClipNames() =>
        spec.Mounted
            ?
            [
                (Ride, SitClip),
                (RideHit, HitClip),
                .. spec.Attacks.Select(attack => (RidePrefix + attack, attack)),
                (Death, spec.DeathClip),
            ]
            :
            [
                (Idle, spec.IdleClip),
                (Walk, spec.WalkClip),
                (Hit, HitClip),
                .. spec.Attacks.Select(attack => (attack, attack)),
                (Death, spec.DeathClip),
            ];

    bool Loops(string name) => name is Idle or Walk or Ride || (spec.Folk && name is not (Death or Hit));

    void Pose(AnimationClip clip, float seconds, bool seated)
    {
        if (seated && sit != null)
            SampleSeated(clip, sit, seconds);
        else
            clip.Sample(sampleOn, seconds);
        // Comes after the sampling, which sets the bones afresh each time.
        if (design != null)
            LookSizer.PoseOnce(model, design, rootBone);
    }

    void SampleSeated(AnimationClip clip, AnimationClip seat, float seconds)
    {
        // The seat may be shorter than the clip, so its time wraps: 2.5 s into a 2 s seat samples
        // it at 0.5 s.
        seat.Sample(sampleOn, Scalar.Wrap(seconds, seat.Length));
        // Copied before the clip is sampled onto the same bones, then put back over it, so the
        // upper body acts while the legs stay seated.
        var legs = lowerBody.ConvertAll(bone => (bone, bone.LocalPosition, bone.LocalRotation));
        clip.Sample(sampleOn, seconds);
        foreach ((Node bone, Vector3 position, Quaternion rotation) in legs)
            (bone.LocalPosition, bone.LocalRotation) = (position, rotation);
    }
}
