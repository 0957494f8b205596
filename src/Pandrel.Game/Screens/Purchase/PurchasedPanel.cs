namespace Pandrel.Game;

/// <summary>Turns over the card of the song that has just been bought.</summary>
public sealed partial class PurchasedPanel : NewSongPopup
{
    private int _songIndex;

    protected override int SongIndex => _songIndex;

    public override void RefreshView(Contexts contexts, IEntity entity)
    {
        if (entity is not UiEntity { hasPurchaseSongInfo: true, purchaseSongInfo: var bought }) return;
        _songIndex = bought.songIndex;
        if (contexts.songList.GetEntityWithSongListItem(_songIndex) is not null) ShowSong(bought.songId, TrialDelay);
    }
}

/// <summary>Answers the events of the bought song's card animation.</summary>
public sealed class CardAnimator : Behaviour
{
    public required Animator cardAnimator;

    /// <summary>The burst at the moment the card shows its face.</summary>
    public required SceneObject baoEffect;

    /// <summary>The sparkles that go on around the card.</summary>
    public required SceneObject liziEffect;

    public void ShowEffect()
    {
        baoEffect.SetActive(true);
        liziEffect.SetActive(true);
        DeviceUtils.doVibrate(VibrateType.Medium);
    }

    public void StopAnimation() => cardAnimator.Speed = 0;

    public void RemoveEffect() => baoEffect.Destroy();
}
