/*
 * Takes the calls for a world's animals and does nothing with them: adding, clearing and updating
 * have no effect. Callers can create and drive it, but Flocks stays 0 and AnimalOf gives null for
 * every model.
 */
namespace Qarn.Client;

public sealed partial class Wildlife
{
    public Wildlife(
        CrowdLibrary lib,
        Crowd crowd,
        Node parent,
        float scale,
        float cell,
        Func<Vector3, bool> land,
        Func<Vector3, bool> water,
        Func<Vector3, float> ground,
        Func<Vector3, float, Vector3?> danger
    ) { }

    public int Flocks => 0;

    public static string? AnimalOf(string? model) => null;

    public void Clear() { }

    public void AddPack(Vector3 at) { }

    public void AddPlay(Vector3 at) { }

    public void AddProwl(Vector3 at, string animal) { }

    public void AddPlaced(string animal, Vector3 at) { }

    public void AddBird(Vector3 centre, float height) { }

    public void AddFlock(Vector3 centre, float across, float height) { }

    public void Update(float dt, float time) { }
}
