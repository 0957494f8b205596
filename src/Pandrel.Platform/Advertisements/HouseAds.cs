namespace Pandrel.Platform;

/// <summary>Shows the game's own card in place of an advertisement. Every request is answered with one close.</summary>
internal sealed class HouseAds : IAdHelper
{
    private AdSheet? _sheet;
    private string? _place;
    private int _shown;

    public void showRewardAd(string place) => Show(place, isRewarded: true);

    public void showInterstitialAd(string place) => Show(place, isRewarded: false);

    public void loadRewardAd(string place)
    {
        // The cards are built in: there is nothing to fetch.
    }

    public void loadInterstitialAd(string place) => loadRewardAd(place);

    private void Show(string place, bool isRewarded)
    {
        if (_sheet is { IsOpen: true })
        {
            // A second request for the same placement shares the answer to the first.
            if (place != _place) Messages.ToGame("OnAdClosed", place);
            return;
        }
        _place = place;
        _sheet = AdSheet.Show(_shown++, isRewarded, confirmed =>
        {
            if (confirmed && isRewarded) Messages.ToGame("OnAdRewarded", place);
            Messages.ToGame("OnAdClosed", place);
        });
        Messages.ToGame("OnAdShowed", place);
    }
}
