/*
 * Steps particle systems through fixed ticks, sixty to the second, and checks their counts, the
 * quads they draw and the memory they use.
 */
namespace Pandrel.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void EmitsAfterItsDelayAndStopsWithItsLastParticle()
    {
        var system = new ParticleSystem { Delay = 0.5f, Burst = 3, Rate = 10, Duration = 1, Life = 2 };
        system.StopAction = StopAction.Destroy;
        var effect = SceneObject.Spawn("Effect", system);

        // The burst of 3 comes on tick 31, and a second at rate 10 makes 13 by tick 91. The burst
        // has died by tick 154, two seconds after its birth, and at tick 204 the last 2 remain.
        foreach (var (ticks, count) in new[] { (30, 0), (1, 3), (60, 13), (63, 10), (50, 2) })
        {
            Tick(ticks);
            Assert.Equal((count, true), (system.Count, effect.IsAlive));
        }
        Tick(10);
        Assert.False(effect.IsAlive);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 10)]
    public void ParticlesAreBornWhereTheObjectIsPutAndFollowItOnlyInLocalSpace(bool inWorldSpace, float x)
    {
        var system = new ParticleSystem
        {
            Burst = 1,
            Life = 2,
            Velocity = new Vector3(0, 3, 0),
            SizeOverLife = [(0, 1), (1, 0)],
            InWorldSpace = inWorldSpace,
        };
        var effect = SceneObject.Spawn("Effect", system).Placed(new Vector3(10, 0, 0), scale: 4);
        Tick();
        effect.Position = new Vector3(100, 0, 0);
        Tick(60);

        var batch = new QuadBatch();
        batch.Begin(Vector3.UnitX, Vector3.UnitY);
        system.Draw(batch);
        Assert.Equal(4, batch.Mesh.Vertices.Length);
        // After one of its two seconds the particle is 4 * 0.5 = 2 wide and has risen 3 * 4 = 12,
        // so its lower left corner is 1 left of and 1 below (x, 12).
        Assert.InRange(Vector3.Distance(new Vector3(x - 1, 11, 0), batch.Mesh.Vertices[0].Position), 0, 0.01f);
    }

    [Fact]
    public void AnEndlessSystemKeepsItsRateWithoutAllocating()
    {
        var system = new ParticleSystem { Rate = 120, Duration = float.PositiveInfinity, Life = 0.5f };
        SceneObject.Spawn("Effect", system);
        // The first second fills the system to its steady 120 * 0.5 = 60 particles before
        // allocation is measured.
        Tick(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(600);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(system.Count, 60, 62);
    }
}
