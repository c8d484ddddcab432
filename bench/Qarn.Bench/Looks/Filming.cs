/*
 * Times the building and filming of pictures in a headless host. Run times one class bust alone,
 * so that starting the graphics is charged to that figure and not to the later ones, then passes
 * three lists of subjects to Film.
 */
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The pause when a card first shows a bust, a unit or a weapon: the model is built, dressed and filmed.</summary>
sealed class Filming : IScenario
{
    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var first = new Timings();
        first.Time(() => HeroStage.ClassBust(0));
        report.Figure("the first picture of a run, with the start of the graphics", first.Total, "ms");
        Film(report, "a bust", HeroKit.Portraits, portrait => HeroStage.Bust(portrait.Id));
        Film(report, "a unit picture", Rewards.Weapons, id => UnitShot.Of(PawnTable.Get(id, 1)));
        Film(report, "a weapon icon", Rewards.Weapons, id => WeaponStage.Icon(id));
    }

    static void Film<T>(Report report, string what, IEnumerable<T> subjects, Action<T> film)
    {
        // Fresh timings for each kind keep its median apart from the others.
        var timings = new Timings();
        foreach (T subject in subjects)
            timings.Time(() => film(subject));
        // Each subject is filmed once, so a single slow one shows only in the slowest figure.
        report.Figure($"{what}, median", timings.Median, "ms");
        report.Figure($"{what}, slowest", timings.Percentile(100), "ms");
    }
}
