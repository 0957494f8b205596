/*
 * Plain data for reporting: an event's name and parameters are separate Analytics components, and
 * each kind of message has its own Debug component.
 */
namespace Pandrel.Game;

[Analytics]
public sealed class EventNameComponent : IComponent { public string value = ""; }

[Analytics]
public sealed class ParameterComponent : IComponent { public Dictionary<string, object?> value = []; }

[Debug]
public sealed class LogComponent : IComponent { public string message = ""; }

[Debug]
public sealed class WarningComponent : IComponent { public string message = ""; }

[Debug]
public sealed class ErrorComponent : IComponent { public string message = ""; }
