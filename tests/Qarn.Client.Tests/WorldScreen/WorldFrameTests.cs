namespace Qarn.Client.Tests;

public sealed class WorldFrameTests : WorldScreenTest
{
    [Fact]
    public void DrawingAndPointingNeverChangeTheWorld()
    {
        var world = TestWorlds.Small().Grown();
        AssertWorldUntouchedBy(() =>
        {
            Open(world);
            TapCell(world.FreePlot());
            Assert.Equal(world.FreePlot(), View.OpenTileCell);
        });
    }
}
