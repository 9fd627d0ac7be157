using System.Buffers.Binary;

namespace Laneweave.Platform;

/// <summary>
/// Walks the chunks of a PNG file or the marker segments of a JPEG file from start to end.
/// The image decoder never returns on a chunk or segment that claims to run past the end of the
/// data (a truncated or damaged download does this), so such files are refused before they reach it.
/// </summary>
internal static class ImageStructure
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] PngHeader = "IHDR"u8.ToArray();
    private static readonly byte[] PngData = "IDAT"u8.ToArray();
    private static readonly byte[] PngEnd = "IEND"u8.ToArray();

    private const byte Marker = 0xFF;
    private const byte StartOfImage = 0xD8;
    private const byte EndOfImage = 0xD9;
    private const byte StartOfScan = 0xDA;

    /// <summary>A PNG whose chunks, from the header to the end chunk, all lie inside the data.</summary>
    public static bool IsWholePng(ReadOnlySpan<byte> data)
    {
        if (!data.StartsWith(PngSignature))
        {
            return false;
        }

        var pos = PngSignature.Length;
        var sawData = false;
        while (pos + 8 <= data.Length)
        {
            // Length, type, data, checksum.
            long length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            var type = data.Slice(pos + 4, 4);
            if (pos + 12 + length > data.Length
                || (pos == PngSignature.Length) != type.SequenceEqual(PngHeader))
            {
                return false;
            }

            if (type.SequenceEqual(PngEnd))
            {
                return sawData;
            }

            sawData |= type.SequenceEqual(PngData);
            pos += 12 + (int)length;
        }

        return false;
    }

    /// <summary>A JPEG whose segments, from the start marker to the end marker, all lie inside the data.</summary>
    public static bool IsWholeJpeg(ReadOnlySpan<byte> data)
    {
        if (data.Length < 4 || data[0] != Marker || data[1] != StartOfImage || data[2] != Marker)
        {
            return false;
        }

        var pos = 2;
        var sawFrame = false;
        while (true)
        {
            if (pos >= data.Length || data[pos] != Marker)
            {
                return false;
            }

            while (pos < data.Length && data[pos] == Marker)
            {
                pos++;
            }

            if (pos >= data.Length)
            {
                return false;
            }

            var code = data[pos++];
            if (code == EndOfImage)
            {
                return sawFrame;
            }

            if (code is 0x00 or StartOfImage)
            {
                return false;
            }

            if (IsStandalone(code))
            {
                continue;
            }

            if (pos + 2 > data.Length)
            {
                return false;
            }

            var length = (data[pos] << 8) | data[pos + 1];
            if (length < 2 || pos + length > data.Length)
            {
                return false;
            }

            sawFrame |= IsFrame(code);
            pos += length;
            if (code == StartOfScan)
            {
                if (!sawFrame)
                {
                    return false;
                }

                pos = SkipEntropyData(data, pos);
            }
        }
    }

    // Inside a scan 0xFF is followed by 0x00 (a stuffed byte), a restart marker, or the next marker.
    private static int SkipEntropyData(ReadOnlySpan<byte> data, int pos)
    {
        while (pos < data.Length - 1)
        {
            if (data[pos] == Marker && data[pos + 1] != 0x00 && data[pos + 1] != Marker && !IsStandalone(data[pos + 1]))
            {
                return pos;
            }

            pos++;
        }

        return data.Length;
    }

    private static bool IsStandalone(byte code) => code is 0x01 or (>= 0xD0 and <= 0xD7);

    private static bool IsFrame(byte code) => code is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
}
