/*
 * Turns a pixel buffer into a PNG made of the signature and three chunks: IHDR, a single IDAT, and
 * IEND. The pixels pass through Filter, which puts a filter-type byte before each row, then
 * through Compress, and WriteChunk frames the result with its length and checksum. The filtered
 * and compressed data are held in memory as whole arrays.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Laneweave.AssetGen.Imaging;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG: colour type 6, or type 2 when every pixel is opaque.
/// Each row takes the filter with the smallest sum of absolute residuals, the usual heuristic.
/// </summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(string path, int width, int height, byte[] rgba)
    {
        // Checked before the file is created, so a buffer of the wrong size leaves an existing
        // file untouched.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        }
        // A single alpha byte other than 255 keeps the alpha channel; otherwise it is dropped,
        // which saves a quarter of the raw data.
        bool opaque = true;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                opaque = false;
                break;
            }
        }
        int channels = opaque ? 3 : 4;

        using var file = File.Create(path);
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel. Bytes 10 to 12 stay zero: standard compression, standard
        // filtering, no interlacing.
        header[8] = 8;
        header[9] = (byte)(opaque ? 2 : 6);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(Filter(width, height, rgba, channels)));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Filter(int width, int height, byte[] rgba, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which is what PNG prescribes for the row above the first one.
        var previous = new byte[stride];
        var current = new byte[stride];
        var candidate = new byte[stride];
        var best = new byte[stride];
        var output = new byte[height * (stride + 1)];

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                for (int c = 0; c < channels; c++)
                {
                    // The source has four bytes per pixel whatever the channel count, so with
                    // three channels alpha is skipped here.
                    current[(x * channels) + c] = rgba[(((y * width) + x) * 4) + c];
                }
            }

            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type < 5; type++)
            {
                long score = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Neighbours are the same channel one pixel back, hence the step of channels
                    // bytes; the first pixel in a row has none and uses 0.
                    int left = i >= channels ? current[i - channels] : 0;
                    int up = previous[i];
                    int upLeft = i >= channels ? previous[i - channels] : 0;
                    int predicted = type switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) >> 1,
                        _ => Paeth(left, up, upLeft),
                    };
                    // The cast wraps modulo 256, so 3 - 250 is stored as 9; the decoder's addition
                    // wraps the same way and gets 3 back.
                    byte residual = (byte)(current[i] - predicted);
                    candidate[i] = residual;
                    // Reads the byte as a signed difference, so 255 costs 1, as -1 would.
                    score += residual < 128 ? residual : 256 - residual;
                }
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }

            int row = y * (stride + 1);
            output[row] = bestType;
            Array.Copy(best, 0, output, row + 1, stride);
            (previous, current) = (current, previous);
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For 10, 20 and 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and 20 is chosen. Ties go to a, then b, then c; decoders rely on
    /// that order.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }
        return pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // Must be disposed before ToArray, since that flushes the last block and the checksum;
        // leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(data);
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);

        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);

        // The checksum covers type and data but not the length, so the value for the type is
        // carried into the call for the data.
        uint crc = Crc32.Compute(data, Crc32.Compute(typeBytes));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
