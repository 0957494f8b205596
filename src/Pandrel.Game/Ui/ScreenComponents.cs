namespace Pandrel.Game;

public enum UiType { PANEL = 1, POPUP = 2, TOAST = 3 }

[Ui]
public sealed class UITypeComponent : IComponent { public UiType value; }

/// <summary>The root canvas's entity, whose children are the open panels.</summary>
[Ui, Unique]
public sealed class UIRootComponent : IComponent;

/// <summary>Ids of the root's panels or of a panel's popups, in opening order.</summary>
[Ui]
public sealed class ChildrenComponent : IComponent { public List<int> value = []; }

[Ui, SelfEvent]
public sealed class SortOrderComponent : IComponent { public int value; }

/// <summary>On a new entity, asks for the next automatic popup.</summary>
[Ui]
public sealed class UITriggerComponent : IComponent;

/// <summary>A screen's arguments: a <c>Dictionary&lt;string, object?&gt;</c>, put on before it opens.</summary>
[Ui]
public sealed class UiParameterComponent : IComponent { public object value = null!; }

/// <summary>A toast's term or text.</summary>
[Ui, SelfEvent]
public sealed class MessageComponent : IComponent { public string value = ""; }

/// <summary>A message box's terms and its two buttons' actions. An empty term hides the title or the button.</summary>
[Ui]
public sealed class MsgBoxComponent : IComponent
{
    public string? TxtTitle;
    public string? TxtContent;
    public string? Txt1;
    public string? Txt2;
    public Action? Action1;
    public Action? Action2;
}

/// <summary>The song being fetched, and how many of its files are missing.</summary>
[Ui]
public sealed class LoadingInfoComponent : IComponent { public string songId = ""; public int resCount; }

[Ui]
public sealed class PurchaseSongInfoComponent : IComponent { public int songIndex; public string songId = ""; }

[Ui]
public sealed class BattleGuideTipsComponent : IComponent { public SongModel value = null!; }
