/*
 * Receives the platform's messages about advertisements and uploads. A reward or a close becomes
 * an input entity, which AdRewardedSystem or AdClosedSystem handles later; showing and clicking
 * are only logged. A successful upload goes on to ShareUtils.
 */
namespace Pandrel.Game;

// The platform's messages about advertisements and uploads.
public sealed partial class GameController
{
    public void OnAdRewarded(string adPlaceId)
    {
        Log.Info($"GameController, OnAdRewarded, adPlaceId={adPlaceId}");
        Contexts.sharedInstance.input.CreateEntity().AddAdRewarded(adPlaceId);
    }

    public void OnAdClosed(string adPlaceId)
    {
        Log.Info($"GameController, OnAdClosed, adPlaceId={adPlaceId}");
        Contexts.sharedInstance.input.CreateEntity().AddAdClosed(adPlaceId);
    }

    public void OnAdShowed(string adPlaceId) => Log.Info($"GameController, OnAdShowed, adPlaceId={adPlaceId}");

    public void OnAdClicked(string adPlaceId) => Log.Info($"GameController, OnAdClicked, adPlaceId={adPlaceId}");

    public void OnNativeAdsMessage(string message)
    {
    }

    public void OnUploadFile(string retJson)
    {
        Log.Info($"GameController OnUploadFile retJson = {retJson}");
        // Parsed whole numbers are long, hence 0L. A missing key gives null, which matches none of
        // the patterns, so an incomplete or failed result is ignored.
        if (Json.ParseMap(retJson) is { } result &&
            result.GetValueOrDefault("code") is 0L &&
            result.GetValueOrDefault("typetag") is "UploadFileType_ShareResult" &&
            result.GetValueOrDefault("url") is string url)
        {
            ShareUtils.ShareToFacebook("Wellcome to Pandrel", url);
        }
    }
}
