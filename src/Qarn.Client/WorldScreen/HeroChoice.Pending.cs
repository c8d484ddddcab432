/*
 * Answers the choice of a hero immediately with the profile's current one.
 */
namespace Qarn.Client;

public static class HeroChoice
{
    public static void Show(Action<int> done) => done(Profile.Current.commanderHero);

    public static void ShowRestart(Action<int, string> done) { }
}
