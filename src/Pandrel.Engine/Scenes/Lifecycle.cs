/*
 * Keeps one list of behaviours per tick phase and calls them in the order they were enlisted.
 * Enlist adds a behaviour to the lists its class needs, and its Listed bits record which lists
 * hold it. Run first starts newcomers, then prunes the phase's list and steps what is left.
 * Destroyed objects wait in Doomed until RemoveDestroyed ends them and takes them apart.
 */
using System.Reflection;

namespace Pandrel.Engine;

[Flags]
internal enum TickPhase { None = 0, Start = 1, Main = 2, Animation = 4, Late = 8, Pause = 16 }

/// <summary>
/// Runs the behaviours' steps in the order of their enabling. A behaviour is listed only for the steps that its class
/// overrides, so one that has none costs nothing a tick.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Enough for a play, so that no list grows in the middle of one.</summary>
    private const int Room = 1024;

    /// <summary>
    /// Order matters: ListOf uses the position of the phase's bit as the index, so Late = 8 must be
    /// at index 3.
    /// </summary>
    private static readonly (TickPhase Phase, string Method, List<Behaviour> List)[] Steps =
    [
        (TickPhase.Start, "OnStart", new(Room)),
        (TickPhase.Main, "OnTick", new(Room)),
        (TickPhase.Animation, "OnAnimate", new(Room)),
        (TickPhase.Late, "OnLateTick", new(Room)),
        (TickPhase.Pause, "OnApplicationPause", new(Room)),
    ];

    private static readonly Dictionary<Type, TickPhase> PhasesByType = [];
    private static readonly List<SceneObject> Doomed = [];

    public static void Enlist(Behaviour behaviour)
    {
        // Masking out Listed prevents double entries when a behaviour is enabled again before
        // being pruned: wanting Main and Late (10) while listed for Main (2) leaves Late (8).
        var wanted = PhasesOf(behaviour.GetType()) & ~behaviour.Listed;
        if (behaviour.HasStarted) wanted &= ~TickPhase.Start;
        if (wanted == TickPhase.None) return;

        behaviour.Listed |= wanted;
        foreach (var (phase, _, list) in Steps)
        {
            if ((wanted & phase) != 0) list.Add(behaviour);
        }
    }

    public static void Run(TickPhase phase)
    {
        StartNewcomers();
        var list = ListOf(phase);
        DropIdle(list, phase);
        // The count is fixed up front, so behaviours enlisted during a step wait for the next run
        // of this phase.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsLive || (behaviour.Listed & TickPhase.Start) != 0) continue;
            try
            {
                behaviour.Step(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public static void Pause(bool paused)
    {
        // Iterates over a copy, since a callback may enlist others and change the list.
        foreach (var behaviour in ListOf(TickPhase.Pause).ToArray())
        {
            if (behaviour.IsLive) Runtime.Guard(() => behaviour.Pause(paused));
        }
    }

    public static void Doom(SceneObject target) => Doomed.Add(target);

    public static void RemoveDestroyed()
    {
        // Count is read afresh each time, so objects doomed while others end are ended in this
        // pass too.
        for (var i = 0; i < Doomed.Count; i++) Doomed[i].End();

        // Last first, so that emptying a parent of thousands does not shift its list each time.
        for (var i = Doomed.Count - 1; i >= 0; i--) Doomed[i].Dismantle();
        Doomed.Clear();
        DropIdle(ListOf(TickPhase.Pause), TickPhase.Pause);
    }

    public static void Clear()
    {
        Doomed.Clear();
        foreach (var step in Steps) step.List.Clear();
    }

    public static TickPhase PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out var phases)) return phases;
        foreach (var (phase, method, _) in Steps)
        {
            // An override replaces Behaviour's own method in the result, while a mere overload
            // leaves it there and so does not count.
            var overloads = type.GetMember(method, BindingFlags.Instance | BindingFlags.NonPublic);
            if (overloads.All(static step => step.DeclaringType != typeof(Behaviour))) phases |= phase;
        }
        return PhasesByType[type] = phases;
    }

    private static void StartNewcomers()
    {
        var newcomers = ListOf(TickPhase.Start);
        // Behaviours enlisted by another's Start are also started in this loop.
        for (var i = 0; i < newcomers.Count; i++)
        {
            newcomers[i].Listed &= ~TickPhase.Start;
            if (newcomers[i].IsLive) newcomers[i].Start();
        }
        newcomers.Clear();
    }

    private static void DropIdle(List<Behaviour> list, TickPhase phase)
    {
        // Compacts in place, keeping order: live, idle, live becomes two entries, and the tail of
        // one is cut.
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsLive) list[kept++] = list[i];
            else list[i].Listed &= ~phase;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static List<Behaviour> ListOf(TickPhase phase) => Steps[BitOperations.TrailingZeroCount((int)phase)].List;
}
