namespace Qarn.Client;

public static class HeroChoice
{
    public static void Show(Action<int> done) => done(Profile.Current.commanderHero);
}
