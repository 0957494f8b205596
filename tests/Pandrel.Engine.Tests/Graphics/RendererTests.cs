/*
 * Checks which renderers are listed as objects come and go, and that a loaded model's triangles
 * and skinning are right.
 */
namespace Pandrel.Engine.Tests;

public sealed class RendererTests : EngineTest
{
    [Fact]
    public void OnlyEnabledRenderersAreListedWhateverTheOrderOfTheirGoing()
    {
        var renderers = Enumerable.Range(0, 4).Select(_ => SceneObject.Spawn("box").Add<MeshRenderer>()).ToArray();
        renderers[0].Enabled = false;
        renderers[3].Object.DestroyNow();
        // The copy is made while its source is still active. Box 0 is then disabled, 1 inactive
        // and 3 destroyed, which leaves box 2 and the copy.
        var copy = renderers[1].Object.Copy().Get<MeshRenderer>();
        renderers[1].Object.SetActive(false);

        Assert.Equal(new HashSet<Renderer> { renderers[2], copy }, [.. Renderer.All]);
    }

    [Fact]
    public void AModelFacesOutwardsAndItsSkinFollowsItsOwnBonesAlone()
    {
        var model = Resources.Load<Model>("Models/Roles/role1");
        var (figure, twin) = (model.Build(), model.Build());
        var body = figure.FindChild("Body")!.Get<SkinnedMeshRenderer>();
        var rest = body.Mesh!.Vertices.ToArray();

        // A triangle faces outwards if the normal from the order of its corners agrees with the
        // first corner's stored normal. Five percent may differ.
        var outward = body.Mesh.Indices.ToArray().Chunk(3).Select(corners => corners.Select(i => rest[i]).ToArray())
            .Count(v => Vector3.Dot(
                Vector3.Cross(v[1].Position - v[0].Position, v[2].Position - v[0].Position), v[0].Normal) > 0);
        Assert.InRange(outward, body.Mesh.TriangleCount * 0.95, body.Mesh.TriangleCount);

        var step = new Vector3(0.3f, 0, 0);
        figure.FindChild("Head")!.LocalPosition += step;
        // The highest vertex should move fully with the head and the lowest not at all. The twin,
        // built from the same model, must not move either.
        var (crown, sole) =
            (rest.Index().MaxBy(v => v.Item.Position.Y).Index, rest.Index().MinBy(v => v.Item.Position.Y).Index);
        var posed = body.Pose()!.Vertices;
        Assert.InRange(Vector3.Distance(rest[crown].Position + step, posed[crown].Position), 0, 1e-3f);
        Assert.InRange(Vector3.Distance(rest[sole].Position, posed[sole].Position), 0, 1e-3f);

        var untouched = twin.FindChild("Body")!.Get<SkinnedMeshRenderer>().Pose()!.Vertices;
        Assert.InRange(Vector3.Distance(rest[crown].Position, untouched[crown].Position), 0, 1e-3f);
    }
}
