using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Makes the engine's audio sources heard. Without a device it is silent.</summary>
sealed class SoundDevice : IDisposable
{
    /// <summary>Leaves room for many sounds at once.</summary>
    const float MasterVolume = 0.8f;

    /// <summary>Enough for a loop to outlast a slow frame.</summary>
    const int StreamedSamples = AudioClip.SampleRate / 4;

    readonly Dictionary<AudioSource, Playback> playbacks = [];
    readonly bool isOpen;

    public SoundDevice()
    {
        QuietSystemLibrary();
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamedSamples);
        isOpen = Raylib.IsAudioDeviceReady();
        if (!isOpen)
            GameConsole.Info("There is no sound device; the game is silent.");
    }

    /// <summary>Follows what the sources have done since the last call.</summary>
    public void Update(bool muted)
    {
        if (!isOpen)
            return;
        Raylib.SetMasterVolume(AudioListener.IsAnyListening && !muted ? MasterVolume : 0);
        foreach (var (source, playback) in playbacks)
        {
            if (source.IsStopped || source.Clip != playback.Clip || source.Loop != (playback is LoopPlayback))
            {
                playback.Dispose();
                playbacks.Remove(source);
            }
        }

        foreach (var source in AudioSource.All)
        {
            if (!source.IsPlaying || source.Clip is not { } clip)
                continue;
            if (!playbacks.TryGetValue(source, out var playback))
                playbacks[source] = playback = source.Loop ? new LoopPlayback(clip) : new OneShotPlayback(clip);
            playback.Follow(source);
        }
    }

    public void Dispose()
    {
        foreach (var playback in playbacks.Values)
            playback.Dispose();
        if (isOpen)
            Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library prints dozens of lines while it looks for a device that is not there.</summary>
    static unsafe void QuietSystemLibrary()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreMessage()
    {
    }
}
