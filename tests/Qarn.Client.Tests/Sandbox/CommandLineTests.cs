/*
 * Pins down the "-battletest" switch, which opens the sandbox as a screenshot run. Each test
 * starts a headless game with its arguments, lets BattleTest.FromArgs act on them, then reads the
 * static state of BattleTest. The Battle scene's entry is emptied first, so the set-up is checked
 * without a battle view.
 */
namespace Qarn.Client.Tests;

public class CommandLineTests
{
    /// <summary>A game started with these arguments, up to the sandbox's start-up hook.</summary>
    static HeadlessHost Started(params string[] arguments)
    {
        var host = new HeadlessHost(1600, 900, arguments);
        GameContent.Register();
        GameScenes.Register(host.Scene);
        host.Scene.Table[GameScenes.Battle] = () => { };
        BattleTest.FromArgs();
        return host;
    }

    /// <summary>
    /// The number after the switch is held to the fields 0 to 8, so 99 becomes 8 and -2 becomes 0.
    /// With no number, or another switch in its place, field 0 is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { "-battletest", "5" }, 5)]
    [InlineData(new[] { "-battletest", "99" }, 8)]
    [InlineData(new[] { "-battletest", "-2" }, 0)]
    [InlineData(new[] { "-battletest", "-offline" }, 0)]
    [InlineData(new[] { "-battletest" }, 0)]
    public void The_screenshot_run_takes_its_field_from_the_switch(string[] arguments, int field)
    {
        using HeadlessHost host = Started(arguments);
        Assert.Equal(
            (true, true, field, field),
            (BattleTest.Open, BattleTest.Shots, BattleTest.ShotField, BattleTest.Setup.field)
        );
    }

    [Fact]
    public void The_screenshot_run_places_its_scripted_troops_and_never_writes_the_file()
    {
        using HeadlessHost host = Started("-battletest");
        TestSetup setup = BattleTest.Setup;
        TestTroop knight = setup.attacker.troops[0];
        Assert.Equal(
            (9001, 1101, 5, 4, 3101, 4),
            (knight.hero, knight.portrait, knight.heroLevel, knight.heroTier, knight.weapon, knight.weaponTier)
        );
        Assert.Equal(
            [(3305, 3, 5, false), (3204, 2, 6, true)],
            setup.attacker.troops[1].units.Select(unit => (unit.kind, unit.level, unit.count, unit.horse))
        );
        Assert.Equal(
            (1, 12, 3, 8),
            (setup.attacker.hold, setup.attacker.holdSeconds, setup.defender.hold, setup.defender.holdMin)
        );
        // Missing counts the units of a line that have no cell yet, so zero throughout means the
        // script placed both sides in full.
        Assert.All(
            BattleTest.Unplaced(setup.attacker).Concat(BattleTest.Unplaced(setup.defender)),
            entry => Assert.Equal(0, entry.Missing)
        );

        // Saving and going back to the editor both write the file in an ordinary run; here neither
        // may create it.
        BattleTest.SaveAs("shot");
        BattleTest.BackToEditor();
        Assert.False(File.Exists(BattleTest.FilePath));
    }
}
