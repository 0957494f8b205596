namespace Pandrel.Game;

public enum ListeningSongState { Stop, Loading, Playing }

/// <summary>The download of a song's trial music has started. It carries the song's id, like the other two.</summary>
public sealed class Mp3ListenLoadSignal : Signal<string>;

public sealed class Mp3ListenPlaySignal : Signal<string>;

/// <summary>The trial music has been stopped, has ended or has failed.</summary>
public sealed class Mp3ListenStopSignal : Signal<string>;

/// <summary>Tells the song lists which song is on trial, and ends the trial when its time is up.</summary>
public sealed class ListeningSong : Behaviour
{
    /// <summary>Empty when there is none.</summary>
    public string songId = "";

    /// <summary>Seconds of the trial that are left.</summary>
    public float songTime;

    public ListeningSongState state;

    protected override void OnTick()
    {
        if (state != ListeningSongState.Playing) return;
        songTime -= Clock.Delta;
        if (songTime > 0) return;
        state = ListeningSongState.Stop;
        Signals.Get<Mp3ListenStopSignal>().Dispatch(songId);
    }
}
