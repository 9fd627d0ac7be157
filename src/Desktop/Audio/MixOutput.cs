using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// The last step of the device's mix, hooked onto it like <see cref="MixedFrames"/>: the limiter that
/// keeps everything playing at once under full scale. It runs on the device's own thread; the process
/// has one sound device, hence one limiter.
/// </summary>
internal static unsafe class MixOutput
{
    // The device mixes stereo float frames; its rate only shapes how fast the gain recovers.
    private const int Channels = 2;
    private const int SampleRate = 48_000;

    private static MixLimiter limiter = new(SampleRate);

    static MixOutput() => ProcessState.Register(typeof(MixOutput), () => limiter = new MixLimiter(SampleRate));

    public static void Attach()
    {
        limiter = new MixLimiter(SampleRate);
        Raylib.AttachAudioMixedProcessor(&Limit);
    }

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Limit);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(void* buffer, uint frames) => limiter.Process(new Span<float>(buffer, (int)frames * Channels), Channels);
}
