using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvine.Engine;
using Raylib_cs;

namespace Korvine.Desktop;

/// <summary>Streams a <see cref="Mixer"/> to the sound card, on the card's own thread. Without one, it does nothing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private readonly Mixer mixer;
    private readonly AudioStream stream;

    // Native code holds only a pointer to this, which would not keep it alive.
    private readonly StreamCallback? fill;
    private bool isOpen;

    public AudioDevice(Mixer mixer)
    {
        this.mixer = mixer;
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        stream = Raylib.LoadAudioStream(Mixer.SampleRate, sizeof(float) * 8, Mixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return;
        }

        fill = Fill;
        mixer.HasDevice = isOpen = true;
        nint callback = Marshal.GetFunctionPointerForDelegate(fill);
        Raylib.SetAudioStreamCallback(stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)callback);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void StreamCallback(float* samples, uint frames);

    /// <summary>While paused, every voice waits where it is.</summary>
    public bool Paused
    {
        get;
        set
        {
            if (isOpen && value && !field)
                Raylib.PauseAudioStream(stream);
            else if (isOpen && !value && field)
                Raylib.ResumeAudioStream(stream);
            field = value;
        }
    }

    public void Dispose()
    {
        if (!isOpen)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer.HasDevice = isOpen = false;
        GC.KeepAlive(fill);
    }

    // Left to itself, ALSA prints a page of complaints on a machine without a sound card.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    private void Fill(float* samples, uint frames) => mixer.Read(new Span<float>(samples, (int)frames * Mixer.Channels));
}
