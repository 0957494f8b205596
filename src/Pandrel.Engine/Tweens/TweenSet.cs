namespace Pandrel.Engine;

/// <summary>Moves that a template gives its object, for code to play by id. One move runs at a time.</summary>
public sealed class TweenSet : Behaviour
{
    private readonly List<(string Id, Func<SceneObject, Tween> Make)> _recipes = [];
    private readonly List<Tween> _running = [];

    /// <summary>Adds a tween to the move of that id.</summary>
    public TweenSet With(string id, Func<SceneObject, Tween> make)
    {
        _recipes.Add((id, make));
        return this;
    }

    /// <summary>Plays a move from its beginning, delays included.</summary>
    public void Restart(string id)
    {
        foreach (var tween in _running) tween.Kill();
        _running.Clear();
        _running.AddRange(_recipes.Where(recipe => recipe.Id == id).Select(recipe => recipe.Make(Object)));
    }

    protected internal override void OnCopied() => _running.Clear();
}
