using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pandrel.Desktop;

/// <summary>
/// Feeds the system's audio device from the mixer. The device is opened and closed on a thread of its own, since a
/// sound server can be slow to answer, or gone.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private const int SampleBits = 32;
    private const int Channels = 2;

    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);
    private static Pacer? _pacer;

    private readonly ManualResetEventSlim _closing = new();
    private readonly Thread _keeper;

    public AudioDevice(Pacer pacer)
    {
        _pacer = pacer;
        _keeper = new Thread(KeepOpen) { Name = "Audio device", IsBackground = true };
        _keeper.Start();
    }

    public void Dispose()
    {
        _closing.Set();
        _keeper.Join(ClosingPatience);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => _pacer!.Draw(new Span<Vector2>(buffer, (int)frames));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    /// <summary>Left to itself, ALSA fills the terminal with every card that it looks for and does not find.</summary>
    private static unsafe void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    private unsafe void KeepOpen()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("AudioDevice, there is no audio device, playing silently");
            return;
        }

        var stream = Raylib.LoadAudioStream(Audio.SampleRate, SampleBits, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _closing.Wait();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
