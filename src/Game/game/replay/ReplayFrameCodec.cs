using System.Numerics;
using Laneweave.Platform.Input;

/// <summary>
/// One frame of a replay as the change from the frame before: a byte saying what changed, then only
/// that (the frame time, the keys that went down or up, the mouse buttons, the pointer, the wheel,
/// the gamepad), and the scaled frame time only where it is not the real one (a frame the game stood
/// still in), and whether a dialog from outside the driving screens covered the run. A frame where
/// nothing changed is one byte.
/// </summary>
public static class ReplayFrameCodec
{
    private const byte FrameTime = 1;
    private const byte Keys = 2;
    private const byte Mouse = 4;
    private const byte Pointer = 8;
    private const byte Scroll = 16;
    private const byte Gamepad = 32;
    private const byte Scaled = 64;
    private const byte Covered = 128;
    private const byte Known = FrameTime | Keys | Mouse | Pointer | Scroll | Gamepad | Scaled | Covered;

    public static void Write(BinaryWriter w, PlayedFrame time, bool covered, InputSnapshot frame, float previousSeconds, InputSnapshot previous)
    {
        var seconds = time.Seconds;
        var flags = covered ? Covered : 0;
        flags |= seconds.Equals(previousSeconds) ? 0 : FrameTime;
        flags |= time.ScaledSeconds.Equals(seconds) ? 0 : Scaled;
        flags |= frame.Keys.AsSpan().SequenceEqual(previous.Keys) ? 0 : Keys;
        flags |= frame.MouseButtons.AsSpan().SequenceEqual(previous.MouseButtons) ? 0 : Mouse;
        flags |= frame.Pointer.Equals(previous.Pointer) ? 0 : Pointer;
        flags |= frame.Scroll == Vector2.Zero ? 0 : Scroll;
        flags |= frame.GamepadConnected == previous.GamepadConnected && frame.Axes.AsSpan().SequenceEqual(previous.Axes)
            && frame.GamepadButtons.AsSpan().SequenceEqual(previous.GamepadButtons) ? 0 : Gamepad;
        w.Write((byte)flags);
        if ((flags & FrameTime) != 0)
        {
            w.Write(seconds);
        }

        if ((flags & Scaled) != 0)
        {
            w.Write(time.ScaledSeconds);
        }

        if ((flags & Keys) != 0)
        {
            var changed = 0;
            for (var i = 0; i < frame.Keys.Length; i++)
            {
                changed += frame.Keys[i] != previous.Keys[i] ? 1 : 0;
            }

            w.Write((byte)changed);
            for (var i = 0; i < frame.Keys.Length; i++)
            {
                if (frame.Keys[i] != previous.Keys[i])
                {
                    w.Write((byte)i);
                }
            }
        }

        if ((flags & Mouse) != 0)
        {
            w.Write(Bits(frame.MouseButtons));
        }

        if ((flags & Pointer) != 0)
        {
            w.Write(frame.Pointer.X);
            w.Write(frame.Pointer.Y);
        }

        if ((flags & Scroll) != 0)
        {
            w.Write(frame.Scroll.X);
            w.Write(frame.Scroll.Y);
        }

        if ((flags & Gamepad) != 0)
        {
            w.Write(frame.GamepadConnected);
            foreach (var axis in frame.Axes)
            {
                w.Write(axis);
            }

            w.Write(Bits(frame.GamepadButtons));
        }
    }

    /// <summary>
    /// Turns <paramref name="frame"/> (holding the frame before) into the next one and reads its
    /// times (<paramref name="seconds"/> holds the frame before's) and cover; false when the bytes are not a frame.
    /// </summary>
    public static bool TryRead(BinaryReader r, ref float seconds, out float scaledSeconds, out bool covered, InputSnapshot frame)
    {
        scaledSeconds = 0f;
        var flags = r.ReadByte();
        covered = (flags & Covered) != 0;
        if ((flags & ~Known) != 0)
        {
            return false;
        }

        if ((flags & FrameTime) != 0)
        {
            seconds = r.ReadSingle();
            if (!float.IsFinite(seconds) || seconds < 0f)
            {
                return false;
            }
        }

        scaledSeconds = seconds;
        if ((flags & Scaled) != 0)
        {
            scaledSeconds = r.ReadSingle();
            if (!float.IsFinite(scaledSeconds) || scaledSeconds < 0f)
            {
                return false;
            }
        }

        if ((flags & Keys) != 0)
        {
            int changed = r.ReadByte();
            for (var i = 0; i < changed; i++)
            {
                int key = r.ReadByte();
                if (key >= frame.Keys.Length)
                {
                    return false;
                }

                frame.Keys[key] = !frame.Keys[key];
            }
        }

        if ((flags & Mouse) != 0)
        {
            Unpack(r.ReadInt32(), frame.MouseButtons);
        }

        frame.Pointer = (flags & Pointer) != 0 ? new Vector2(r.ReadSingle(), r.ReadSingle()) : frame.Pointer;
        frame.Scroll = (flags & Scroll) != 0 ? new Vector2(r.ReadSingle(), r.ReadSingle()) : Vector2.Zero;
        if ((flags & Gamepad) != 0)
        {
            frame.GamepadConnected = r.ReadBoolean();
            for (var i = 0; i < frame.Axes.Length; i++)
            {
                frame.Axes[i] = r.ReadSingle();
            }

            Unpack(r.ReadInt32(), frame.GamepadButtons);
        }

        return true;
    }

    private static int Bits(bool[] held)
    {
        var bits = 0;
        for (var i = 0; i < held.Length; i++)
        {
            bits |= held[i] ? 1 << i : 0;
        }

        return bits;
    }

    private static void Unpack(int bits, bool[] held)
    {
        for (var i = 0; i < held.Length; i++)
        {
            held[i] = (bits & (1 << i)) != 0;
        }
    }
}
