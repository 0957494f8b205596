namespace Pandrel.Game;

/// <summary>
/// One attempt at a download: it adds to a temporary file, and moves that into place once it is whole. What is left
/// of an attempt that was cut off is gone on from by the next; what a refused, abandoned or false one wrote goes.
/// </summary>
internal sealed class ResumableFile(string url, string temporary, string destination, FileDigest expected)
{
    private FileStream? _stream;
    private bool _failed, _abandoned;

    /// <summary>The bytes in the temporary file.</summary>
    public long Length => File.Exists(temporary) ? new FileInfo(temporary).Length : 0;

    /// <summary>Whether an answer of this status stands for the file itself.</summary>
    public static bool Delivers(int status) =>
        status is Constants.HttpResponseOk or Constants.HttpResponseOkPartial or Constants.HttpResponseNotModified;

    /// <summary>Deletes a temporary file, if it can.</summary>
    public static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Disc.Note(failure);
            Log.Warning($"{temporary} could not be deleted: {failure.Message}");
        }
    }

    /// <summary>Nothing more is written, and what was goes when the answer comes.</summary>
    public void Abandon() => _abandoned = true;

    public void Append(HttpResponse response, ReadOnlySpan<byte> fragment)
    {
        if (_failed || _abandoned || fragment.IsEmpty || !Delivers(response.StatusCode)) return;
        try
        {
            (_stream ??= OpenAt(response.Offset)).Write(fragment);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(failure);
        }
    }

    /// <summary>
    /// Returns what the callers are to see: no answer in place of a success that brought no whole file.
    /// </summary>
    /// <param name="refused">Whether the answer was refused for what it said.</param>
    public HttpResponse? Finish(HttpResponse? response, bool refused)
    {
        try
        {
            _stream?.Dispose();
            if (refused || _abandoned)
            {
                Discard(temporary);
                return null;
            }
            return response is null ? null : Settle(response);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(failure);
            return null;
        }
    }

    private HttpResponse? Settle(HttpResponse response)
    {
        if (response.StatusCode == Constants.HttpResponseRangeNotSatisfiable)
        {
            Log.Info("HandleDownloadResponse code = 416, delete temp file");
            File.Delete(temporary);
        }
        if (!Delivers(response.StatusCode)) return response;
        if (_failed || _stream is null || (response.TotalLength > 0 && Length != response.TotalLength)) return null;
        if (!expected.Matches(temporary))
        {
            Log.Warning($"What {url} sent is not the file that the version list describes.");
            File.Delete(temporary);
            return null;
        }

        Log.Info($"HandleDownloadResponse finished, url = {url}, destFilePath = {destination}, " +
            $"tempFilePath = {temporary}");
        Disc.Replace(temporary, destination);
        return response;
    }

    /// <summary>A host that ignores the range starts at 0 again, and what was there has to go.</summary>
    private FileStream OpenAt(long offset)
    {
        if (offset > Length) throw new IOException("The host left out a part of the file.");

        // Unbuffered, so that all that has arrived counts for the next attempt however this run ends.
        var stream = new FileStream(temporary, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, 0);
        stream.SetLength(offset);
        stream.Position = offset;
        return stream;
    }

    private void Fail(Exception failure)
    {
        _failed = true;
        Disc.Note(failure);
        Log.Warning($"The download of {url} failed: {failure.Message}");
    }
}
