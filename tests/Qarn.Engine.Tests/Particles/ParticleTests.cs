/*
 * Steps a headless host by set amounts of time and checks how many particles a system then holds
 * and where they are. Each test gets its own host, which has to exist before nodes are made and
 * stepped. The expected numbers follow from the settings and the time stepped.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Particles;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 5 + 8)]
    [InlineData(true, 3 * 5 + 20)]
    public void EmissionFollowsDelayBurstRateAndLoop(bool loops, int expected)
    {
        var settings = new ParticleSettings
        {
            Delay = 0.5f,
            Burst = 5,
            Rate = 8,
            Life = 10,
            Loops = loops,
        };
        ParticleSystem system = new Node("fire").Add(new ParticleSystem { Settings = settings });

        host.Step(seconds: 0.25f);
        Assert.Empty(system.Particles);
        host.Step(frames: 11, seconds: 0.25f);
        // Twelve steps make 3 seconds, 2.5 of them after the delay. Looping gives bursts at 0, 1
        // and 2 seconds and 2.5 * 8 = 20 by rate; without it emission stops after one second, at 5
        // + 8.
        Assert.Equal(expected, system.Particles.Count);
    }

    [Fact]
    public void HandEmittedParticlesStayInWorldSpaceRiseAndDie()
    {
        var settings = new ParticleSettings { MaxParticles = 1, Gravity = -0.25f };
        ParticleSystem system = new Node("smoke").Add(new ParticleSystem { Settings = settings });
        system.Emit(new Particle(Vector3.Zero, Vector3.UnitX, 1, Life: 1, Color.White));
        system.Emit(new Particle(Vector3.One, Vector3.Zero, 1, Life: 9, Color.White));
        system.Node.Position = new Vector3(100);

        host.Step(30);
        // The system has room for one particle, so the second is dropped. After half a second the
        // first has moved 0.5 east and risen 0.5 * 0.25 * 9.81 * 0.25, about 0.31, untouched by
        // the node's move.
        Nearly.Same(new Vector3(0.5f, 0.31f, 0), Assert.Single(system.Particles).Position, within: 0.02f);
        host.Step(31);
        Assert.Empty(system.Particles);
    }
}
