namespace Qarn.Client;

// "-lifetest", on the battlefield: the animals and birds round a siege.
public sealed partial class BattleView
{
    IEnumerable<Wait> LifeShots()
    {
        yield return Wait.Seconds(2);
        if (Rig is { } rig && wildlife?.First is { } animal)
        {
            rig.focus = animal;
            (rig.pitch, rig.distance) = (30, 4);

            // The animals live beyond the field, further out than the camera's focus may go: look out at them.
            rig.yaw = animal.Heading();
        }
        yield return Wait.Seconds(1);
        Log.Info($"[Qarn] shot {Shots.Capture("life-battle")}, {wildlife?.Count} animals, {wildlife?.Birds} birds");
        yield return Wait.Frame;
        Quit();
    }
}
