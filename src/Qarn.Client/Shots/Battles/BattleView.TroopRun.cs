namespace Qarn.Client;

// The troop run's battle: two pictures of the troop's fight, by the clock on the wall whatever the speed.
public sealed partial class BattleView
{
    static readonly (float Seconds, string Name)[] TroopBattleMoments = [(0.6f, "start"), (6, "fight")];

    IEnumerable<Wait> TroopBattleShots()
    {
        foreach (var (seconds, name) in TroopBattleMoments)
        {
            float deadline = GameTime.RealNow + seconds;
            yield return Wait.Until(() => GameTime.RealNow >= deadline);
            Shot("troop-battle-" + name);
            yield return Wait.Frame;
        }
        Shots.End("troop test done");
    }
}
