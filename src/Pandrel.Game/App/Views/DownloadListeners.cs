namespace Pandrel.Game;

/// <summary>Relays every download's progress to a handler wired in a template, which is told the asset id.</summary>
public sealed class AssetDownloadProgressListener(Action<string, float> _event)
    : Behaviour, IAnyDownloadProgressListener
{
    public void OnAnyDownloadProgress(AssetEntity entity, float value) => _event(entity.assetId.value, value);

    protected override void OnCreate() =>
        Contexts.sharedInstance.asset.CreateEntityFor(this).AddAnyDownloadProgressListener(this);
}

/// <summary>Relays every download's status to a handler wired in a template, which is told the asset id.</summary>
public sealed class AssetDownloadStatusListener(Action<string, Status> _event) : Behaviour, IAnyDownloadStatusListener
{
    public void OnAnyDownloadStatus(AssetEntity entity, Status value) => _event(entity.assetId.value, value);

    protected override void OnCreate() =>
        Contexts.sharedInstance.asset.CreateEntityFor(this).AddAnyDownloadStatusListener(this);
}
