/*
 * Decodes a PNG file into packed pixels so that tests can compare colours. Read walks the chunks,
 * takes size and channel count from the header chunk, and joins the image data chunks before
 * inflating them as one zlib stream. Unfilter then turns each row's stored differences back into
 * plain bytes, and needs the rows in order because each may refer to the one above. Other formats
 * and unknown row filters raise InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>Reads the 8-bit RGB and RGBA, non-interlaced PNG files the game writes as screenshots.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top, each pixel packed as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Expects x below Width: a larger x would read from a later row.
    /// </summary>
    public uint At(int x, int y) => Pixels[y * Width + x];

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("Not a PNG file.");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read."),
                };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // The 12 covers length, type and checksum; the checksum is not compared.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // Starts as zeros, which stand for the row above the first. The two buffers swap after
        // each row, so this one holds the last decoded row.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // Each row has one filter byte before its pixels: at 540 RGB pixels the stride is
            // 1620, so row 2 starts at 3242.
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel back, and count as 0 at the left edge.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                int value = raw[rowStart + 1 + i];
                // The cast keeps the sum modulo 256, as the format asks: 200 + 100 gives 44.
                current[i] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + left,
                    2 => value + up,
                    3 => value + (left + up) / 2,
                    4 => value + Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                byte alpha = channels == 4 ? current[p + 3] : (byte)255;
                pixels[y * width + x] = (uint)(current[p] << 24 | current[p + 1] << 16 | current[p + 2] << 8 | alpha);
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
