/*
 * Builds a play's map from its song's plan, holds its notes, bombs and coins, and decides which of
 * them are in sight. CreateMap clears the last map, creates the holders, makes a judge from the
 * same places, shows the first stretch and loads the music; without a plan or a library entry it
 * goes back home instead. Rehearse needs the finished map, because it counts the holders to stock
 * the pools.
 */
using System.Diagnostics;

namespace Pandrel.Game;

public sealed partial class BattleService
{
    private const float SightRange = MapPlan.SightRange;

    /// <summary>Seconds for which a play with a coin trail goes on after its song.</summary>
    private const float CoinTrailTime = 5;

    private readonly HolderList<Note> _notesList = new(Note.Path);
    private readonly HolderList<Bomb> _bombsList = new(Bomb.Path);
    private readonly HolderList<Coin> _coinList = new(Coin.Path);
    private float _endDelay;

    /// <summary>None before the first play, and for a play whose chart was refused.</summary>
    public Track? Track { get; private set; }

    public HolderList<Note> Notes => _notesList;

    public HolderList<Bomb> Bombs => _bombsList;

    public HolderList<Coin> Coins => _coinList;

    /// <summary>The chart's length, or the music's if that is shorter: no chart outlasts its music.</summary>
    private double _musicDuration => HasMusic && SoundPlayer.Instance.Mp3Length is { } music
        ? Math.Min(Track!.Duration, music)
        : Track!.Duration;

    private void CreateMap()
    {
        var started = Stopwatch.GetTimestamp();
        // This comes before the early return below, so a refused song leaves an empty map, a judge
        // of nothing and no sound flags set.
        CleanMap();
        _isYoutube = _isMuteYoutube = _isMp3 = false;
        _curSectionIdx = 0;
        Array.Clear(_sectionAnimFlag);
        _songLibEntity = _contexts.songLib.GetEntityWithSongId(_songId);
        var plan = MapPlan.Of(SongUtils.CreateSongModel(_songId));
        Track = plan?.Track;
        if (plan is null || _songLibEntity is null)
        {
            Log.Info("songModel == null");
            GoTo(BattleStep.BackHome);
            return;
        }

        Log.Info(Invariant($"startTime============ {plan.Song.startTime}"));
        // A play with no coins also gets no extra time after its song, since _endDelay follows
        // from the coin count.
        List<Place> coins = _contexts.battle.IsAdPlay() ? [] : [.. plan.CoinTrail()];
        foreach (var place in plan.Notes) CreateNote(place);
        foreach (var place in plan.Bombs) CreateBomb(place);
        foreach (var place in coins) CreateCoin(place);
        // How far the camera stands behind the runner: with the runner at 0 and the camera at -6,
        // it is 6.
        var cameraBehind = _player.GetPosition().Z - GameObjectCache.Instance.MainCamera.Position.Z;
        _judge = new Judge(plan.Notes, plan.Bombs, coins, cameraBehind);
        _endDelay = _coinList.Count > 0 ? CoinTrailTime : 0;

        ShowObjects();
        LoadMusic(_songLibEntity, plan.Song);
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Log.Info(Invariant($"CreateMap TotalMilliseconds = {elapsed}"));
    }

    private void CreateNote(Place place) => _notesList.Create(place).Section = place.Section;

    private void CreateBomb(Place place) => _bombsList.Create(place);

    private void CreateCoin(Place place) => _coinList.Create(place);

    private void CleanMap()
    {
        _notesList.Clear();
        _bombsList.Clear();
        _coinList.Clear();
        _judge = NoJudge;
        // Effects still playing are destroyed, not pushed back, so the pools run short by that
        // many until they are stocked again.
        foreach (var effect in GameObjectCache.Instance.Temps.Children) effect.Destroy();
    }

    /// <summary>Stocks the pools for the map's busiest stretch, and gets all first uses done before the run.</summary>
    private void Rehearse()
    {
        var (pools, scene) = (GameObjManager.Instance, GameObjectCache.Instance);
        // Only idle copies count towards the stock, so models that CreateMap has already shown
        // come on top. Stocking precedes the pools' own rehearsal, so that the added copies are
        // switched on and off too.
        Stock(GameObjType.Note, _notesList);
        Stock(GameObjType.Bomb, _bombsList);
        Stock(GameObjType.Coin, _coinList);
        pools.Rehearse();
        // Room for every pooled object at once, the most that effects could ever need there.
        scene.Temps.ReserveChildren(pools.Object.ChildCount);
        scene.ProcessAnim.Prepare();
        _player.Object.Prepare();

        void Stock<T>(GameObjType kind, HolderList<T> holders) where T : Holder =>
            pools.Stock(kind, holders.MostWithin(SightRange));
    }

    private void ShowObjects()
    {
        // The camera's place along the map. At a distance of 100 with the camera at -6, the window
        // starts at 94, so what has passed the runner stays in it until the camera has passed too.
        var camera = _distance + GameObjectCache.Instance.MainCamera.Position.Z;
        _bombsList.ShowBetween(camera, camera + SightRange);
        _notesList.ShowBetween(camera, camera + SightRange);
        _coinList.ShowBetween(camera, camera + SightRange);
    }
}
