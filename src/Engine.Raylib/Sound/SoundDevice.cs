/*
 * Connects a runtime's audio to the sound card. The constructor installs the decoder and the
 * mixdown, then starts a thread that opens the device, waits for _closing and shuts the device
 * down. Meanwhile Raylib calls back for samples, which the mixdown renders.
 */
namespace Trundle.Engine.Raylib.Sound;

using System.Runtime.InteropServices;
using System.Threading;
using Raylib_cs;
using Trundle.Engine.Audio;

/// <summary>Plays a runtime's sounds on the default device until it is disposed. No device is silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    private readonly AudioModule _audio;
    private readonly Mixdown _mixdown = new();
    private readonly ManualResetEventSlim _closing = new();
    private readonly Thread _thread;

    public SoundDevice(AudioModule audio)
    {
        _audio = audio;
        audio.Decoder = SoundFiles.Decode;
        // Set before the thread starts, because that thread resets it to null when it finds no
        // device.
        audio.Output = _mixdown;

        // Looking for a device can take seconds, and some systems want it closed by the thread that opened it.
        _thread = new Thread(PlayUntilClosed) { Name = "Sound device", IsBackground = true };
        _thread.Start();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Feeder(void* buffer, uint frames);

    public void Dispose()
    {
        _closing.Set();
        // Waits until the device is closed, or until a search still under way has ended; only then
        // may the event be disposed.
        _thread.Join();
        _closing.Dispose();
        _audio.Output = null;
    }

    private void PlayUntilClosed()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            _audio.Output = null;
            return;
        }

        // A frame is one Vector2: two channels of 32-bit floats, matching the stream's format.
        Feeder feeder = (buffer, frames) => _mixdown.Render(new Span<Vector2>(buffer, (int)frames));
        var stream = Raylib.LoadAudioStream(Mixdown.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(
            stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(feeder));
        Raylib.PlayAudioStream(stream);

        _closing.Wait();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        // Native code holds only a function pointer, which doesn't stop the delegate from being
        // collected while the stream still calls it.
        GC.KeepAlive(feeder);
    }
}
