namespace Pandrel.Game;

/// <summary>Lowers the detail of a role's meshes. A quality is the share of the triangles that is kept.</summary>
public sealed class RoleMesh(params SceneObject[] meshList) : Behaviour
{
    private readonly SceneObject[] _meshList = meshList;

    public void DecimateMesh(float quality)
    {
        foreach (var part in _meshList) part.Find<MeshReducer>()?.Reduce(quality);
    }

    public void DecimateMeshDelay(float quality, float delay) => StartRoutine(DecimateLater(quality, delay));

    protected override void OnCreate()
    {
        foreach (var part in _meshList) part.GetOrAdd<MeshReducer>();
    }

    private IEnumerator<Wait> DecimateLater(float quality, float delay)
    {
        yield return Wait.Seconds(delay);
        DecimateMesh(quality);
    }
}
