using System.ComponentModel;

namespace Pandrel.Platform;

/// <summary>Brings a video from the song server to the data folder, unless it is there already, and opens it.</summary>
internal sealed class VideoLoad : IDisposable
{
    private static readonly TimeSpan DownloadPatience = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan UsualOpeningPatience = TimeSpan.FromSeconds(30);

    /// <summary>The terms that tell the player how to get a decoder, or a working one, on this system.</summary>
    public static readonly string Missing = OperatingSystem.IsWindows() ? "VideoNeedsFfmpegExe" : "VideoNeedsFfmpeg";

    public static readonly string Broken = OperatingSystem.IsWindows() ? "VideoDecoderFailedExe" : "VideoDecoderFailed";

    /// <summary>How long the decoder may take to find a video on the device whole.</summary>
    public static TimeSpan OpeningPatience { get; set; } = UsualOpeningPatience;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly string _program;
    private readonly string _path = "";
    private volatile VideoFile? _video;
    private volatile string? _failure;

    public VideoLoad(string program, string id)
    {
        _program = program;
        if (!FileNames.IsPlain(id))
        {
            _failure = "The id is not a plain name.";
            return;
        }

        _path = Path.Join(Runtime.DataFolder, "Video", id + ".mp4");
        if (File.Exists(_path)) Workers.Run(() => Open(null));
        else Download($"{Hosts.Songs}video/{Uri.EscapeDataString(id)}.mp4");
    }

    /// <summary>None until the load has succeeded.</summary>
    public VideoFile? Video => _video;

    /// <summary>None unless the load has failed.</summary>
    public string? Failure => _failure;

    /// <summary>
    /// The term that tells the player why the load failed, where another try alone cannot help or fetches the file
    /// anew; none where the song server may answer at another try.
    /// </summary>
    public string? Term { get; private set; }

    public void Dispose() => _cancellation.Cancel();

    /// <summary>Drops the copy on the device, which would otherwise stand in the way of a good one for ever.</summary>
    public void Discard() => Disc.Try(() => File.Delete(_path));

    /// <summary>Drops the copy, and names the damage.</summary>
    public string Damaged()
    {
        Discard();
        return "VideoDamaged";
    }

    private void Download(string url) =>
        new HttpRequest(HttpMethod.Get, url) { Timeout = DownloadPatience }.Send(OnDownloaded);

    private void OnDownloaded(HttpResponse? response)
    {
        if (_cancellation.IsCancellationRequested) return;
        if (response is null) _failure = "The song server gave no answer.";
        else if (response.StatusCode != 200) _failure = $"The song server answered {response.StatusCode}.";
        else Workers.Run(() => Open(response.Body));
    }

    private void Open(byte[]? download)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token);
        deadline.CancelAfter(OpeningPatience);
        try
        {
            if (download is not null)
            {
                // Half a file, left by a full disc or a kill, would spoil the next load as well.
                var temporary = _path + ".tmp";
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                File.WriteAllBytes(temporary, download);
                Disc.Replace(temporary, _path);
            }
            _video = VideoFile.Open(_program, _path, deadline.Token);
        }
        catch (Exception exception) when (exception is InvalidDataException or DecoderFailure)
        {
            // A file that an intact decoder finds fault with is dropped, and fetched anew at the next try.
            if (!deadline.IsCancellationRequested)
                Term = Decoder.IsAtFault(_program, exception) ? Broken : Damaged();

            // One that ran out of time may only be slow, unless the decoder cannot even tell its version.
            else if (!_cancellation.IsCancellationRequested && !Decoder.Answers(_program)) Term = Broken;
            _failure = exception.Message;
        }
        catch (Win32Exception exception)
        {
            Term = Missing;
            _failure = $"{_program} cannot be started: {exception.Message}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Disc.Note(exception);
            _failure = exception.Message;
        }
    }
}
