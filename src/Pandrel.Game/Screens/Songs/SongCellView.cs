namespace Pandrel.Game;

/// <summary>One song of the home list: what can be done with it, and when it is shown anew.</summary>
public sealed partial class SongCellView
    : Behaviour, IAnySongRecordListener, IAnyMainSongListUpdateListener, IAnyCurrentLangListener
{
    private const float SlideSeconds = 0.2f;
    private const float HiddenX = 748;

    private readonly Contexts _contexts = Contexts.sharedInstance;
    private readonly List<SongListEntity> _songList = new(1024);
    private SongListType listType = SongListType.All;
    private string _songId = "";

    /// <summary>The row's own index, from 1.</summary>
    private int _songIndex;

    /// <summary>The position in the list, from 0; -1 while the cell shows no row.</summary>
    private int _cellIndex = -1;

    private bool _isFreeSong;
    private bool _isAdSong;

    private bool IsFilled => _cellIndex >= 0 && _cellIndex < _songList.Count;

    /// <param name="data">The <see cref="SongListType"/> and the position in the list.</param>
    public void FillData(object[] data)
    {
        (listType, _cellIndex) = ((SongListType)data[0], (int)data[1]);
        UpdateCell();
    }

    public void UpdateCell() => UpdateCellIndex(_cellIndex);

    public void OnCell()
    {
        if (playBtn.IsLive) OnPlay();
        else if (_isFreeSong) OnLock();
        else OnBuy();
    }

    public void OnPlay()
    {
        SoundPlayer.Instance.ButtonClick();
        Signals.Get<PlaySongSignal>().Dispatch(_songIndex, false);
    }

    public void OnBuy()
    {
        if (_contexts.songList.GetEntityWithSongListItem(_songIndex) is null) return;
        _contexts.ui.Popup(
            "Ui/Misc/BuySongPanel", parameters: new() { ["songIdx"] = _songIndex, ["songId"] = _songId });
    }

    public void OnAdPlay()
    {
        SoundPlayer.Instance.ButtonClick();
        _contexts.battle.ReplaceAdPlaySong(_songIndex);
        AdPlayer.ShowRewardAd(Constants.AdPlayAdSongRewardAd);
    }

    public void OnLock()
    {
        if (IsFilled) _contexts.ui.Toast("UnlockTheSong");
    }

    public void OnListen()
    {
        if (!_contexts.userState.trialListen.value) _contexts.userState.ReplaceTrialListen(true);
        listenPanel.SetActive(false);
        if (IsFilled) Services.Mp3Listen.PlayTrailMp3(_songId);
    }

    public void DoHideAction(float delay) => SlideTo(HiddenX, delay);

    public void DoShowAction(float delay) => SlideTo(0, delay);

    public void OnAnySongRecord(
        SongRecordEntity entity, string songId, int combo, int stars, bool isFavorited, bool isPurchased,
        bool hasPlayed, float percent, bool isWinning, int playTime, int revivalTime)
    {
        if (songId == _songId) UpdateCell();
    }

    /// <summary>
    /// The list may have filled this cell already, from the rows as they were, so it is filled once more.
    /// </summary>
    public void OnAnyMainSongListUpdate(UiEntity entity, bool value)
    {
        CopyRows();
        UpdateCell();
    }

    public void OnAnyCurrentLang(UiEntity entity, string lang)
    {
        if (IsFilled) SetSongName();
    }

    protected override void OnCreate()
    {
        CopyRows();
        _contexts.songRecord.CreateEntityFor(this).AddAnySongRecordListener(this);
        var listener = _contexts.ui.CreateEntityFor(this);
        listener.AddAnyMainSongListUpdateListener(this);
        listener.AddAnyCurrentLangListener(this);
        Listen(Signals.Get<UpdateCellSignal>(), _ => UpdateCell());
    }

    protected override void OnDisable() => ForgetCover();

    /// <summary>
    /// A renamed song, a new translation or another language may change the size of every title. Worked out in the
    /// tick of the change, it is not left to the first row that scrolls in, and the cards in sight take it at once.
    /// </summary>
    protected override void OnLateTick()
    {
        var shown = songNameText.Style.Size;
        if (IsFilled && TitleSize() != shown) SetSongName();
    }

    private void CopyRows()
    {
        _songList.Clear();
        _songList.AddRange(_contexts.songList.GetEntities(SongListMatcher.SongListTypeAll));
    }

    private void SlideTo(float x, float delay)
    {
        Object.KillTweens();
        Object.TweenLocalX(x, SlideSeconds).SetDelay(delay);
    }
}
