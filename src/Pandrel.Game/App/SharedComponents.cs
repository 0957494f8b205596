namespace Pandrel.Game;

/// <summary>Resource path of the entity's view, which is loaded in the next event step.</summary>
[Battle, Game, Key, Ui, AnyEvent, ManyIndex]
public sealed class AssetComponent : IComponent { public string name = ""; }

[Battle, Game, Key, Ui]
public sealed class ViewComponent : IComponent { public SceneObject gameObject = null!; }

/// <summary>The entity's creation index.</summary>
[Game, Ui, PrimaryIndex]
public sealed class IdComponent : IComponent { public int value; }

/// <summary>The parent's id. A Key entity's parent is a Game entity.</summary>
[Game, Key, Ui, SelfEvent(AndRemoval = true), ManyIndex]
public sealed class ParentComponent : IComponent { public int value; }

/// <summary>Local position of the view.</summary>
[Battle, Game, Key, SelfEvent(Last = true)]
public sealed class PositionComponent : IComponent { public Vector3 value; }

[Game, Ui, SelfEvent(AndRemoval = true)]
public sealed class VisibleComponent : IComponent;

[Battle, Key, SelfEvent]
public sealed class ActiveComponent : IComponent { public bool value; }

/// <summary>Ends an entity: its view goes in the event step and the entity in the cleanup step.</summary>
[Battle, Billing, Config, Game, Input, Key, SongLib, SongList, SongRecord, Ui, UserInfo, UserState]
[SelfEvent, Cleanup]
public sealed class DestroyedComponent : IComponent;

/// <summary>
/// When true, the context's next save is skipped if it would write this text: that of a restore or a reset.
/// </summary>
[SongRecord, UserInfo, UserState, Unique]
public sealed class DoNotSaveComponent : IComponent { public bool Value; public string Text = ""; }

/// <summary>The screen has a notch.</summary>
[Game, Unique]
public sealed class LiuhaiComponent : IComponent;

[Input, Unique]
public sealed class TouchComponent : IComponent { public List<TouchInfo> value = []; }

public record struct TouchInfo(TouchPhase phase, Vector2 position, bool dirty);
