namespace Qarn.Client;

// "-lifetest", on the battlefield: the animals and birds round a siege.
public sealed partial class BattleView
{
    IEnumerable<Wait> LifeShots()
    {
        yield return Wait.Seconds(2);
        if (Rig is { } rig && wildlife?.First is { } animal)
        {
            // The animals live in the country round the field, where the camera's focus may not usually go.
            (rig.leash, rig.focus) = (float.PositiveInfinity, animal);
            (rig.pitch, rig.distance) = (30, 4);
        }
        yield return Wait.Seconds(1);
        Log.Info($"[Qarn] shot {Shots.Capture("life-battle")}, {wildlife?.Count} animals, {wildlife?.Birds} birds");
        yield return Wait.Frame;
        Quit();
    }
}
