/*
 * Declares two contexts and a handful of components whose attributes cover uniqueness, indices,
 * events and cleanup. From these come the FarmContext, FarmEntity and listener interfaces that the
 * tests call. Changing a field or an attribute here changes that generated code, and the tests
 * with it.
 */
namespace Pandrel.Ecs.Tests;

// A small world for the tests, which run against what the generator makes of it.

public sealed class FarmAttribute() : ContextAttribute("Farm");

public sealed class BarnAttribute() : ContextAttribute("Barn");

[Farm, Unique, AnyEvent(AndRemoval = true)]
public sealed class EggsComponent : IComponent { public int count; }

[Farm, Unique]
public sealed class NightComponent : IComponent;

[Farm, SelfEvent]
public sealed class WeightComponent : IComponent { public int value; }

[Farm, PrimaryIndex]
public sealed class NameComponent : IComponent { public string value = ""; }

[Farm, ManyIndex]
public sealed class PenComponent : IComponent { public int value; }

/// <summary>
/// Belongs to two contexts, so its listener interface carries the context's name,
/// IFarmSoldListener, unlike IWeightListener.
/// </summary>
[Farm, Barn, SelfEvent, Cleanup]
public sealed class SoldComponent : IComponent;

internal sealed class Watcher(List<string> heard, string name = "", Action? then = null)
    : IAnyEggsListener, IAnyEggsRemovedListener, IWeightListener, IFarmSoldListener
{
    public void OnAnyEggs(FarmEntity entity, int count) => Hear($"eggs {count}");

    public void OnAnyEggsRemoved(FarmEntity entity) => Hear("no eggs");

    public void OnWeight(FarmEntity entity, int value) => Hear($"weight {value}");

    public void OnSold(FarmEntity entity) => Hear("sold");

    private void Hear(string what)
    {
        // The entry is written before the action runs, so it stays even if the action throws.
        heard.Add(name + what);
        then?.Invoke();
    }
}
