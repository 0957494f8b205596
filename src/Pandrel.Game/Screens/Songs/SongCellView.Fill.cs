using System.Globalization;

namespace Pandrel.Game;

public sealed partial class SongCellView
{
    private const string ListenGuide = "shiting_tishi_dh";
    private const float ListenGuideX = -232;

    /// <summary>Where the trial hint's tag lies, from the middle of the cover: in the author's row.</summary>
    public static readonly Vector2 ListenTagPlace = new(TextLeft - CoverMargin - CoverSize / 2, AuthorY);

    /// <summary>A row that only rushes past is gone again before its cover is asked for.</summary>
    private const float CoverDelay = 0.1f;

    /// <summary>The option of the window's width last asked for.</summary>
    private static DisplayOption coverOption = DisplayOption.SongPicture;

    private Picture songImage = null!;
    private const float LongNameSize = 24;

    /// <summary>The titles for which the size was last worked out, one a line, and that size.</summary>
    private static (string names, float size) titleSize = ("", 0);

    private static TitleChanges? titleChanges;

    private TapText songNameText = null!, authorNameText = null!, songPriceText = null!;
    private TapText lockText = null!, levelText = null!, percentText = null!;
    private Button playBtn = null!;
    private SceneObject buyBtn = null!, adPlayBtn = null!, listenPanel = null!, starLayout = null!;
    private SceneObject lockImage = null!, percentBgImg = null!;
    private SceneObject[] starsImgs = [];
    private Image songTypeImg = null!, levelImage = null!;
    private Graphic percentImg = null!;
    private ListenIndicator _indicator = null!;

    /// <summary>The badge of a won, an unlocked and a locked free song.</summary>
    private Sprite[] songTypeSprite = [];

    /// <summary>The level's background, unlocked and locked.</summary>
    private Sprite[] levelTypeSprite = [];

    private string _coverAddress = "";

    private SongLibEntity? Song => _contexts.songLib.GetEntityWithSongId(_songId);

    /// <summary>
    /// A list holds many covers, so each is kept at the size that drawing it in the window picks: halved for as long
    /// as its half is larger than its place in pixels, with no larger copy beside it. Most are then small enough to be
    /// freed by the collector's quick rounds, where a large one would wait for a full collection.
    /// </summary>
    private static DisplayOption CoverOption
    {
        get
        {
            var pixels = Screen.ShownSize.X > 0 ? Screen.ShownSize.X : Canvas.DesignWidth;
            var side = (int)(CoverSize * pixels / Canvas.DesignWidth) + 1;
            if (coverOption.smallestSide != side) coverOption = DisplayOption.SongPicture with { smallestSide = side };
            return coverOption;
        }
    }

    private void UpdateCellIndex(int position)
    {
        if (!IsLive || listType == SongListType.None) return;
        if (!IsFilled || _songList[position] is not { IsAlive: true, hasSongListItem: true, songListItem: var row })
        {
            // The position is kept while the copy of the rows is about to be renewed.
            if (position >= _contexts.songList.GetGroup(SongListMatcher.SongListTypeAll).Count) _cellIndex = -1;
            return;
        }

        (_songId, _songIndex, _isFreeSong, _isAdSong) = (row.song_id, row.index, row.price == 0, row.adplay);
        var record = _contexts.songRecord.RecordOf(_songId);
        ReadOnlySpan<SceneObject> optional = [buyBtn, adPlayBtn, lockImage, lockText.Object, percentBgImg, listenPanel];
        foreach (var part in optional) part.SetActive(false);
        authorNameText.Object.SetActive(true);
        levelImage.Object.SetActive(_isFreeSong);
        songTypeImg.Object.SetActive(_isFreeSong);
        if (_isFreeSong) ShowFreeSong(record, IsUnlocked(position));
        else ShowPricedSong(row.price, owned: _contexts.billing.isVip || record is { isPurchased: true });

        SetSongName();
        RefreshStars(record?.stars ?? 0);
        SetSongImage();
        _indicator.Follow(_songId);
    }

    /// <summary>Free songs open in order, each when the free one before it has been won.</summary>
    private bool IsUnlocked(int position)
    {
        if (position == 0 || _contexts.billing.isVip) return true;
        var before = _songList.FindLastIndex(
            position - 1, row => row is { IsAlive: true, hasSongListItem: true, songListItem.price: 0 });
        return before >= 0
            && _contexts.songRecord.RecordOf(_songList[before].songListItem.song_id) is { isWinning: true };
    }

    private void ShowFreeSong(SongRecordComponent? record, bool unlocked)
    {
        var level = Services.Config.GetSongLevel(_songId);
        var inProgress = unlocked && record is not { isWinning: true };

        levelText.Value = level.ToString(CultureInfo.InvariantCulture);
        levelText.Colour = unlocked ? Theme.Cyan : Theme.Locked;
        levelImage.Sprite = levelTypeSprite[unlocked ? 0 : 1];
        songTypeImg.Sprite = songTypeSprite[!unlocked ? 2 : inProgress ? 1 : 0];
        songTypeImg.FitToSprite();
        songTypeImg.Object.Get<Shine>().Enabled = inProgress;
        playBtn.Object.SetActive(unlocked);
        starLayout.SetActive(unlocked);

        if (inProgress) ShowProgress(record?.percent ?? 0);
        if (unlocked && level == 1) ShowListenGuide();
        if (unlocked) return;
        lockImage.SetActive(true);
        lockText.Object.SetActive(true);
        lockText.Format("FinishLastSong", level - 1);
    }

    private void ShowProgress(float percent)
    {
        percentBgImg.SetActive(true);
        percentImg.FillAmount = percent / 100;
        percentText.Value = SongDisplay.Percent((int)percent, percentText.Style.Size);
    }

    private void ShowPricedSong(int price, bool owned)
    {
        playBtn.Object.SetActive(owned);
        buyBtn.SetActive(!owned);
        adPlayBtn.SetActive(!owned && _isAdSong);
        starLayout.SetActive(owned || _isAdSong);

        // A song that cannot be tried has yet no stars to show, and says in their place what its price gives.
        lockText.Object.SetActive(!owned && !_isAdSong);
        lockText.str = "SongForCoins";
        songPriceText.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    private void SetSongName()
    {
        // A row whose song the library lacks still shows as itself, by its id, and never as the song shown before.
        var song = Song;
        var name = song is null ? _songId : Services.Config.GetSongName(song.name.value);

        songNameText.Style = songNameText.Style with { Size = TitleSize() };
        TextUtils.SetTextWithEllipsis(songNameText, name);
        TextUtils.SetTextWithEllipsis(
            authorNameText, song is null ? "" : Services.Config.GetSongName(song.author.value));
    }

    /// <summary>
    /// Every card's title has the same size: the heading's, or the largest at which all the titles in this language
    /// fit, and no smaller than <see cref="LongNameSize"/>, below which a long one is cut short. Gathering and
    /// measuring every title takes milliseconds, so it is done again only once a title may read otherwise.
    /// </summary>
    private float TitleSize()
    {
        if (titleChanges?.Of != _contexts) titleChanges = new TitleChanges(_contexts);
        if (!titleChanges.Drain()) return titleSize.size;

        var titles = _contexts.songLib.GetEntities().Where(song => song.hasName)
            .Select(song => Services.Config.GetSongName(song.name.value)).Order(StringComparer.Ordinal).ToArray();
        var names = string.Join('\n', titles);
        if (names == titleSize.names) return titleSize.size;

        // The longest are the likeliest not to fit, and so end the trial of a size that is too large soonest.
        var trials = titles.Distinct().OrderByDescending(title => title.Length).ToArray();
        var size = Theme.Heading.Size;
        for (; size > LongNameSize; size--)
        {
            songNameText.Style = songNameText.Style with { Size = size };
            if (trials.All(title => songNameText.CountVisible(title) == title.Length)) break;
        }
        titleSize = (names, size);
        return size;
    }

    /// <summary>Tells whether a song's name, a translation or the language has changed since last asked.</summary>
    private sealed class TitleChanges(Contexts contexts)
    {
        private readonly Collector<SongLibEntity> _names = contexts.songLib.WhenAdded(SongLibMatcher.Name),
            _lostNames = contexts.songLib.WhenRemoved(SongLibMatcher.Name);

        private readonly Collector<ConfigEntity> _translations = contexts.config.WhenAdded(ConfigMatcher.LanguageMusic),
            _lostTranslations = contexts.config.WhenRemoved(ConfigMatcher.LanguageMusic);

        private readonly List<SongLibEntity> _songs = [];
        private readonly List<ConfigEntity> _rows = [];
        private string? _language;

        public Contexts Of => contexts;

        /// <summary>Whether anything has changed since the last call, which forgets it.</summary>
        public bool Drain()
        {
            if (_language == Localisation.LanguageCode
                && _names.Count + _lostNames.Count + _translations.Count + _lostTranslations.Count == 0) return false;

            _language = Localisation.LanguageCode;
            _names.Drain(_songs);
            _lostNames.Drain(_songs);
            _translations.Drain(_rows);
            _lostTranslations.Drain(_rows);
            _songs.Clear();
            _rows.Clear();
            return true;
        }
    }

    private void RefreshStars(int stars)
    {
        foreach (var (index, star) in starsImgs.Index()) star.SetActive(index < stars);
    }

    private void SetSongImage()
    {
        var address = Song?.picture.value ?? "";
        if (address != _coverAddress)
        {
            ForgetCover();
            songImage.Texture = Resources.Find<Texture>(Constants.SongDefaultImage);
        }
        _coverAddress = address;

        // Only a cover that has to be fetched waits, and so stays unasked for on a row that rushes past.
        var pictures = ImageLoader.GetInstance();
        if (pictures.IsAtHand(address, CoverOption)) pictures.Display(songImage, address, CoverOption);
        else if (address != "") StartRoutine(LoadCover());
    }

    private IEnumerator<Wait> LoadCover()
    {
        yield return Wait.Seconds(CoverDelay);
        ImageLoader.GetInstance().Display(songImage, _coverAddress, CoverOption);
    }

    /// <summary>Sees that no picture which is still on its way will be shown.</summary>
    private void ForgetCover()
    {
        StopAllRoutines();
        if (songImage.Object.Find<ImageUrl>() is { } wanted) songImage.Object.Remove(wanted);
    }

    /// <summary>Points out the trial to a player who has played a song and has never listened to one.</summary>
    private void ShowListenGuide()
    {
        if (_contexts.userState.trialListen.value) return;
        if (!_contexts.songRecord.GetEntities(SongRecordMatcher.SongRecord).Any(song => song.songRecord.hasPlayed))
            return;

        listenPanel.SetActive(true);
        authorNameText.Object.SetActive(false);
        var guide = listenPanel.FindChild(ListenGuide)
            ?? Templates.Instantiate($"Prefabs/Skeletons/{ListenGuide}", listenPanel);
        guide.Placed(new Vector3(ListenGuideX, 0, 0)).Get<Skeleton>().Restart("ts_dh", loop: true);
    }
}
