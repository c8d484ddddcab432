using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A demo battle's panel, as a Chinese-speaking designer watches it from the editor, both tabs and the end.</summary>
public sealed class DemoBattleInChineseTests : BattleScreenTest
{
    public override void Dispose()
    {
        Lang.Set(Lang.English);
        base.Dispose();
    }

    [Fact]
    public void TheDemoBattlesPanelReadsInChinese()
    {
        Lang.Set(Lang.Chinese);
        Observe.Battle = "gate";
        Battle battle = OpenBattleScreen().battle;
        var english = new SortedSet<string>(EnglishLeft.On(User, []));
        View.tab = 1;
        Host.Step(2);
        english.UnionWith(EnglishLeft.On(User, []));
        View.tab = 0;
        View.speed = 30;
        Host.StepUntil(() => battle.Over || battle.TimeMs > 120_000);
        Host.Step(2);
        english.UnionWith(EnglishLeft.On(User, []));
        Assert.True(english.Count == 0, string.Join("\n", english));
    }
}

/// <summary>The world demos that the editor's observe panel opens, with the bar that leads back to it.</summary>
public sealed class WorldDemosInChineseTests : WorldScreenTest
{
    public override void Dispose()
    {
        (Observe.World, Observe.Battle, Observe.Shots) = (null, null, false);
        Lang.Set(Lang.English);
        base.Dispose();
    }

    [Theory]
    [InlineData("walls")]
    [InlineData("eras")]
    [InlineData("weather")]
    [InlineData("map")]
    [InlineData("lair")]
    public void AWorldDemoReadsInChinese(string demo)
    {
        Lang.Set(Lang.Chinese);
        Observe.World = demo;
        Open(TestWorlds.Small());
        WorldSession.Paused = false;
        var english = new SortedSet<string>();
        for (int second = 0; second < 8; second++)
        {
            Host.Advance(1);
            english.UnionWith(EnglishLeft.On(User, []));
        }
        Assert.True(english.Count == 0, string.Join("\n", english));
    }
}
