/*
 * Builds a PNG in memory from a width and a height: the signature, then the IHDR, IDAT and IEND
 * chunks in that order. Png lays out and compresses the pixel rows, Chunk frames each piece with
 * its length and checksum, and Crc computes that checksum. They write to one stream, so the order
 * of calls is the order of the bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace RiZIR.Tests.SelfAds.Support;

/// <summary>Small solid-colour PNG pictures; their size tells which file a sprite came from.</summary>
internal static class TestPictures
{
    public static byte[] Png(int width, int height)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits a channel and colour type 6 (RGBA), which is why the rows below take four
        // bytes a pixel.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);

        // A row starts with its filter byte, left at 0 for no filter: 2 x 3 pixels take 3 * (1 +
        // 8) = 27 bytes.
        var raw = new byte[height * (1 + width * 4)];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * (1 + width * 4) + 1 + x * 4;
                raw[i] = 200;
                raw[i + 1] = 80;
                raw[i + 2] = 40;
                raw[i + 3] = 255;
            }
        }

        using var packed = new MemoryStream();
        // Must be disposed before packed is read, because closing it flushes the end of the zlib
        // data.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        output.Write(length);
        // Type and data are joined because the checksum covers both but not the length.
        var body = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
        {
            body[i] = (byte)type[i];
        }

        data.CopyTo(body, 4);
        output.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(body));
        output.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
