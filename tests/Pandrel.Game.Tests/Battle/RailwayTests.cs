/*
 * Moves the world toward the eye for 800 ticks and checks after each one that the railway's
 * 60-unit blocks reach back to the eye, lie end to end and stay in step with the world. Even at
 * 0.5 a tick that is 400 units, more than six blocks.
 */
namespace Pandrel.Game.Tests;

public sealed class RailwayTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.93f)]
    public void TheTrackKeepsPaceWithTheNotesAndNeverShowsAGap(float step)
    {
        const float blockLength = 60;

        using var game = new HeadlessGame();
        var world = SceneObject.Spawn("world");
        var railway = Railway.Build(world);
        // Once detached, the railway isn't carried by the world and has to follow it by itself.
        railway.SetParent(null);

        for (var tick = 0; tick < 800; tick++)
        {
            world.LocalPosition -= new Vector3(0, 0, step);
            game.Tick();

            var starts = railway.Children.ToArray().Select(block => block.Position.Z).Order().ToArray();
            Assert.True(starts[0] < BattleScene.Eye.Z + 6, $"The track starts at {starts[0]}.");
            Assert.All(starts.Zip(starts[1..]), pair => Assert.Equal(blockLength, pair.Second - pair.First, 0.01f));
            // This remainder is signed, so it is near 0 on either side of a multiple of 60, where
            // % could give 59.99.
            Assert.Equal(0, MathF.IEEERemainder(starts[0] + 5 - world.Position.Z, blockLength), 0.05f);

            // Between the runner and the eye an arch would cut bands across the top and bottom of a tall picture.
            var arches = railway.Children.ToArray().Select(block => block.FindChild("Arch")!).ToArray();
            Assert.All(arches.Where(arch => arch.IsActiveInScene), arch => Assert.True(arch.Position.Z > -1));
            Assert.Contains(arches, arch => arch.Position.Z is > 0 and <= blockLength && arch.IsActiveInScene);
        }
    }
}
