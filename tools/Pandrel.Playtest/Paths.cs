namespace Pandrel.Playtest;

/// <summary>Finds objects by names joined with slashes, each anywhere below the one before.</summary>
internal static class Paths
{
    /// <summary>Every shown object that the path leads to. A button also answers to its handler's name.</summary>
    public static IEnumerable<SceneObject> Find(string path)
    {
        var names = path.Split('/');
        var found = Scenes.Roots.SelectMany(Shown).Where(candidate => Answers(candidate, names[0]));
        foreach (var name in names[1..])
            found = found.SelectMany(above => Shown(above).Skip(1)).Where(candidate => Answers(candidate, name));
        return found;
    }

    /// <summary>The object and all below it that are active, parents first.</summary>
    public static IEnumerable<SceneObject> Shown(SceneObject root)
    {
        var pending = new Stack<SceneObject>([root]);
        while (pending.TryPop(out var next))
        {
            if (!next.IsActiveInScene) continue;
            yield return next;
            for (var i = next.ChildCount - 1; i >= 0; i--) pending.Push(next.Children[i]);
        }
    }

    private static bool Answers(SceneObject candidate, string name) =>
        candidate.Name == name || candidate.Find<Button>()?.HandlerName == name;
}
