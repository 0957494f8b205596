namespace Pandrel.Game;

/// <summary>Calls back whenever a particle system on its object stops.</summary>
public sealed class ParticleSystemStoppedCallback : Behaviour
{
    public Action? callback { get; set; }

    protected override void OnCreate()
    {
        foreach (var system in Object.Behaviours.OfType<ParticleSystem>()) system.StopAction = StopAction.Callback;
    }

    /// <summary>Receives <see cref="ParticleSystem.StoppedMessage"/>.</summary>
    private void OnParticlesStopped() => callback?.Invoke();
}

/// <summary>Calls back once, when the last particle system at or below its object has stopped.</summary>
public class ParticleSystemsStoppedCallback : Behaviour
{
    private int _systemCount;
    private int _particleCnt;

    public Action? callback { get; set; }

    protected override void OnCreate()
    {
        var systems = Object.FindAll<ParticleSystem>();
        foreach (var system in systems)
            system.Object.GetOrAdd<ParticleSystemStoppedCallback>().callback = OnParticleStopped;
        _systemCount = systems.Count;
    }

    // The particle systems start afresh whenever the effect is switched on, and so does the count.
    protected override void OnEnable() => _particleCnt = _systemCount;

    private void OnParticleStopped()
    {
        if (--_particleCnt == 0) callback?.Invoke();
    }
}

/// <summary>The watcher of a pooled effect, whose callback belongs to the effect's present owner.</summary>
public sealed class BoxParticleSystemsStoppedCallback : ParticleSystemsStoppedCallback;
