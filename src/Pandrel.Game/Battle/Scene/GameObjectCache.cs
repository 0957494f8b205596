namespace Pandrel.Game;

/// <summary>The battle scene's fixed objects, wired by its template.</summary>
public sealed class GameObjectCache : Behaviour
{
    public static GameObjectCache Instance { get; private set; } = null!;

    /// <summary>The object to which the video player sends its messages.</summary>
    public SceneObject? YoutubeListenner { get; private set; }

    /// <summary>Carries the camera and its controller.</summary>
    public required SceneObject MainCamera { get; init; }

    /// <summary>Carries the shake.</summary>
    public required SceneObject SceneObj { get; init; }

    /// <summary>Root of the notes, bombs and coins; it moves towards the runner.</summary>
    public required SceneObject MoveObj { get; init; }

    public required SceneObject StaticObj { get; init; }

    /// <summary>Scenery whose animators play while the world moves.</summary>
    public required SceneObject SceneBg { get; init; }

    /// <summary>Parent of short-lived effects.</summary>
    public required SceneObject Temps { get; init; }

    /// <summary>Carries the animator that announces sections.</summary>
    public required SceneObject ProcessAnim { get; init; }

    protected override void OnCreate()
    {
        if (Instance is { IsAlive: true }) return;
        Instance = this;
        YoutubeListenner = Templates.Find("Prefabs/YoutubeListenner")?.Instantiate();
    }
}
