namespace Qarn.Sim;

/// <summary>Keeps the fighter with the highest score offered so far; of equals, the first.</summary>
struct BestFighter
{
    long bestScore;

    public Fighter? Fighter { get; private set; }

    public void Offer(Fighter fighter, long score)
    {
        if (Fighter == null || score > bestScore)
            (Fighter, bestScore) = (fighter, score);
    }
}
