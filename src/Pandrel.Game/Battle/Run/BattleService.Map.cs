using System.Diagnostics;

namespace Pandrel.Game;

public sealed partial class BattleService
{
    /// <summary>Units ahead of the camera within which objects are shown.</summary>
    private const float SightRange = 180;

    /// <summary>Seconds for which a play with a coin trail goes on after its song.</summary>
    private const float CoinTrailTime = 5;

    private float _endDelay;

    /// <summary>None before the first play, and for a play whose chart was refused.</summary>
    public Track? Track { get; private set; }

    public HolderList<Note> Notes { get; } = new(Note.Path);

    public HolderList<Bomb> Bombs { get; } = new(Bomb.Path);

    public HolderList<Coin> Coins { get; } = new(Coin.Path);

    private void CreateMap()
    {
        var started = Stopwatch.GetTimestamp();
        CleanMap();
        (_curSectionIdx, _lastAnnounced, _soundSource) = (0, 0, SoundSource.None);
        _songLibEntity = _contexts.songLib.GetEntityWithSongId(_songId);
        var plan = MapPlan.Of(SongUtils.CreateSongModel(_songId));
        Track = plan?.Track;
        if (plan is null || _songLibEntity is null)
        {
            Log.Info("songModel == null");
            GoTo(BattleStep.BackHome);
            return;
        }

        Log.Info(FormattableString.Invariant($"startTime============ {plan.Song.startTime}"));
        foreach (var place in plan.Notes) Notes.Create(place).Section = place.Section;
        foreach (var place in plan.Bombs) Bombs.Create(place);
        foreach (var place in _contexts.battle.IsAdPlay() ? [] : plan.CoinTrail()) Coins.Create(place);
        _endDelay = Coins.Count > 0 ? CoinTrailTime : 0;

        ShowObjects();
        LoadMusic(_songLibEntity, plan.Song);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Log.Info(FormattableString.Invariant($"CreateMap TotalMilliseconds = {elapsed}"));
    }

    private void CleanMap()
    {
        Notes.Clear();
        Bombs.Clear();
        Coins.Clear();
        foreach (var effect in GameObjectCache.Instance.Temps.Children) effect.Destroy();
    }

    private void ShowObjects()
    {
        var camera = _distance + GameObjectCache.Instance.MainCamera.Position.Z;
        Bombs.ShowBetween(camera, camera + SightRange);
        Notes.ShowBetween(camera, camera + SightRange);
        Coins.ShowBetween(camera, camera + SightRange);
    }
}
