/*
 * Checks when Quality.Cheap turns true: only with a software renderer, in a host without fixed
 * steps, and before its first capture.
 */
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;

namespace Qarn.Engine.Tests;

public sealed class QualityTests
{
    [Fact]
    public void OnlyPlayOnASoftwareRendererInARunThatTakesNoPicturesIsDrawnCheaply()
    {
        using (var host = new HeadlessHost(64, 64))
        {
            Assert.False(Quality.Cheap);
            // A host that can offer no graphics counts as not software, so the expectation fits
            // whatever renderer the machine has.
            bool software = host.TryGetGraphics()?.IsSoftware == true;
            Assert.Equal(software, Quality.Cheap);
            host.Capture(_ => { });
            Assert.False(Quality.Cheap);
            // From its first picture on, a run draws every frame in full, so that its pictures match each other.
            host.Step();
            Assert.False(Quality.Cheap);
        }

        using (
            var host = new HeadlessHost(
                new HostOptions
                {
                    Width = 64,
                    Height = 64,
                    FixedStep = true,
                }
            )
        )
        {
            // Graphics are asked for first, so that the fixed step alone accounts for the flag
            // staying false.
            host.TryGetGraphics();
            Assert.False(Quality.Cheap);
        }
    }
}
