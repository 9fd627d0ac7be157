using System.Buffers.Binary;

/// <summary>
/// The bytes of a replay file: the marker "LWRP", a format version, the payload's length, the payload
/// (the header's fields in little-endian order, the frame count and the frames) and a CRC-32 of
/// version, length and payload. A file is written whole, once, so one checksum guards it all. Version 2
/// frames note the dialogs that held the run; version 1 files are still read.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 2;
    public const int PrefixLength = 10;

    /// <summary>Files past this size are refused before they are read.</summary>
    public const int MaxFileBytes = 64 << 20;

    public static ReadOnlySpan<byte> Marker => "LWRP"u8;

    public static byte[] Encode(Replay replay)
    {
        using var payload = new MemoryStream();
        using (var w = new BinaryWriter(payload, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            var h = replay.Header;
            w.Write(h.Seed);
            w.Write(h.Draws);
            w.Write(h.Timeline.Time);
            w.Write(h.Timeline.FixedTime);
            w.Write(h.Timeline.PhysicsPhase);
            w.Write(h.Map);
            w.Write(h.Car);
            w.Write(h.Color);
            w.Write(h.CameraMount);
            w.Write(h.ControlType);
            w.Write(h.ScreenWidth);
            w.Write(h.ScreenHeight);
            w.Write(h.OffersVehicle);
            w.Write((byte)h.Result);
            w.Write(h.Distance);
            w.Write(h.Coins);
            w.Write(h.Score);
            w.Write(h.RecordedAt);
            w.Write(replay.FrameCount);
            w.Write(replay.Frames);
        }

        var body = payload.GetBuffer().AsSpan(0, (int)payload.Length);
        var file = new byte[PrefixLength + body.Length + 4];
        Marker.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(6), body.Length);
        body.CopyTo(file.AsSpan(PrefixLength));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(PrefixLength + body.Length), Crc32.Of(file.AsSpan(4, PrefixLength - 4 + body.Length)));
        return file;
    }

    /// <summary>Reads a whole replay; false with a sentence saying what is wrong (not a replay, a newer version, cut short, damaged).</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out Replay? replay, out string error)
    {
        replay = null;
        if (data.Length < Marker.Length || !data.StartsWith(Marker))
        {
            error = "it is not a replay file";
            return false;
        }

        if (data.Length < PrefixLength)
        {
            error = "it is cut short";
            return false;
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        if (version > Version)
        {
            error = $"it was written by a newer game (replay version {version}; this one reads up to {Version})";
            return false;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(data[6..]);
        if (length < 0 || data.Length < (long)PrefixLength + length + 4)
        {
            error = "it is cut short";
            return false;
        }

        if (version == 0 || Crc32.Of(data[4..(PrefixLength + length)]) != BinaryPrimitives.ReadUInt32LittleEndian(data[(PrefixLength + length)..]))
        {
            error = "it is damaged (its checksum does not match)";
            return false;
        }

        try
        {
            using var r = new BinaryReader(new MemoryStream(data.Slice(PrefixLength, length).ToArray(), writable: false));
            var header = new ReplayHeader(r.ReadInt32(), r.ReadInt64(), new Laneweave.Platform.Timeline(r.ReadDouble(), r.ReadDouble(), r.ReadDouble()), r.ReadInt32(), r.ReadInt32(), r.ReadUInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean())
            {
                Result = (RunResult)r.ReadByte(),
                Distance = r.ReadSingle(),
                Coins = r.ReadInt32(),
                Score = r.ReadInt32(),
                RecordedAt = r.ReadInt64(),
            };
            var count = r.ReadInt32();
            var frames = r.ReadBytes(length);
            if (count < 0 || header.Draws < 0)
            {
                error = "its contents are not valid";
                return false;
            }

            var read = new Replay(header, count, frames, notesCover: version >= 2);
            foreach (var _ in read.Read())
            {
            }

            replay = read;
            error = "";
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            error = "its contents are not valid";
            return false;
        }
    }
}
