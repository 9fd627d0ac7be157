using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// Counts the frames the device's mixer hands to the device, from a processor hooked onto the mix:
/// how fast they go tells whether the device keeps real time. It runs on the device's own thread, so
/// it only adds to a counter. The process has one sound device, hence one counter.
/// </summary>
internal static unsafe class MixedFrames
{
    private static long total;

    static MixedFrames() => ProcessState.Register(typeof(MixedFrames), () => Interlocked.Exchange(ref total, 0));

    /// <summary>Frames mixed since <see cref="Attach"/>.</summary>
    public static long Total => Interlocked.Read(ref total);

    public static void Attach()
    {
        Interlocked.Exchange(ref total, 0);
        Raylib.AttachAudioMixedProcessor(&Count);
    }

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Count);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(void* buffer, uint frames) => Interlocked.Add(ref total, frames);
}
