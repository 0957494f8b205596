using System.ComponentModel;
using System.Diagnostics;

namespace Pandrel.Platform;

/// <summary>
/// One run of ffmpeg over one MP4 file, with its result on a pipe. Should the game die, the pipe ends it.
/// </summary>
internal sealed class Decoder : IDisposable
{
    public static readonly TimeSpan UsualVersionPatience = TimeSpan.FromSeconds(5);

    /// <summary>How long the program may take to tell its version.</summary>
    public static TimeSpan VersionPatience { get; set; } = UsualVersionPatience;

    private readonly Process _process;
    private readonly CancellationTokenRegistration _cancellation;
    private readonly Lock _ending = new();
    private volatile string? _complaint;
    private bool _isDisposed;

    /// <exception cref="Win32Exception">The program is not installed.</exception>
    public Decoder(string program, string file, string[] input, string[] output, CancellationToken cancellation)
    {
        // The format and the protocol are fixed, so that no file can pose as a playlist and lead somewhere else.
        string[] arguments =
        [
            "-nostdin", "-v", "error", "-xerror", "-threads", "1", "-filter_threads", "1",
            .. input, "-protocol_whitelist", "file", "-f", "mp4", "-i", "file:" + file,
            .. output, "-threads", "1", "pipe:1",
        ];
        _process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.ErrorDataReceived += (_, line) => _complaint ??= line.Data;
        _process.BeginErrorReadLine();
        _cancellation = cancellation.Register(KillAside);
    }

    public StreamReader Output => _process.StandardOutput;

    /// <summary>
    /// Whether a failure lies with the program rather than the file: it ended badly without saying what was wrong with
    /// the file, or it cannot even tell its version. Takes a moment: not for the main thread.
    /// </summary>
    public static bool IsAtFault(string program, Exception failure) =>
        failure is Win32Exception or DecoderFailure || !Answers(program);

    /// <returns>Whether there was enough output to fill the buffer.</returns>
    public bool Read(Span<byte> buffer) =>
        Output.BaseStream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    /// <summary>Waits for the program to end.</summary>
    /// <exception cref="InvalidDataException">It found fault with the file.</exception>
    /// <exception cref="DecoderFailure">It ended badly without a word, or was stopped.</exception>
    public void Finish()
    {
        Output.BaseStream.CopyTo(Stream.Null);
        _process.WaitForExit();
        if (_complaint is not null) throw new InvalidDataException(_complaint);
        if (_process.ExitCode != 0) throw new DecoderFailure($"The decoder ended with status {_process.ExitCode}.");
    }

    /// <summary>
    /// Ends the program with whatever it started, which could otherwise hold the pipe open, so that the end of the
    /// output never came.
    /// </summary>
    private void Kill()
    {
        lock (_ending)
        {
            if (!_isDisposed) _process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Kills on a worker: to find what the program started, every process on the system is looked at, which takes tens
    /// of milliseconds. A seek or a pause that stops the decoder from the main thread would hold a picture up by that.
    /// </summary>
    private void KillAside() => Workers.Track(() =>
    {
        Kill();
        return Task.CompletedTask;
    });

    /// <summary>Whether the program tells its version, as a working one does at once.</summary>
    public static bool Answers(string program)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, ["-nostdin", "-v", "error", "-version"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // What it says is short enough to wait in the pipes unread.
            if (process.WaitForExit(VersionPatience)) return process.ExitCode == 0;
            process.Kill(entireProcessTree: true);
            return false;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _cancellation.Dispose();
        Kill();
        _process.WaitForExit();
        lock (_ending) _isDisposed = true;
        Output.Dispose();
        _process.Dispose();
    }
}

/// <summary>The decoder ended badly without saying what was wrong with the file: the fault is its own.</summary>
internal sealed class DecoderFailure(string message) : Exception(message);
