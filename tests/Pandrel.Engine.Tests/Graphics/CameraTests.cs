/*
 * Checks that a camera's projection and its rays agree, and which camera is the main one as
 * priorities change and cameras go.
 */
namespace Pandrel.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.2f)]
    public void TheRayThroughAPointOnTheScreenMeetsThatPoint(bool orthographic, float lensShift)
    {
        var camera = new Camera { IsOrthographic = orthographic, LensShift = lensShift };
        var eye = SceneObject.Spawn("eye", camera).Placed(new Vector3(1, 5, -10), new Vector3(20, 15, 0));
        var point = eye.ToWorld(new Vector3(1, 2, 12));

        var ahead = camera.WorldToViewport(eye.ToWorld(new Vector3(0, 0, 12)));
        // A point straight ahead lands in the middle of the view, moved up by the lens shift, with
        // its depth of 12 as Z.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f + lensShift, 12), ahead) < 1e-4f, $"{ahead}");
        Assert.True(camera.WorldToViewport(point) is var seen && seen.X > ahead.X && seen.Y > ahead.Y);

        var (origin, direction) = camera.RayThrough(camera.WorldToScreen(point));
        // The cross product is zero when the point lies on the ray's line, wherever the ray
        // starts.
        Assert.InRange(Vector3.Cross(point - origin, direction).Length(), 0, 0.01f);
    }

    [Fact]
    public void TheLatestCameraIsShownUntilItGoesOrIsOutranked()
    {
        Camera first = new(), second = new();
        SceneObject.Spawn("first", first);
        SceneObject.Spawn("second", second);
        Assert.Same(second, Camera.Main);

        // A higher priority beats being the latest, until that camera is destroyed.
        first.Priority = 1;
        Assert.Same(first, Camera.Main);
        first.Object.DestroyNow();
        Assert.Same(second, Camera.Main);
    }
}
