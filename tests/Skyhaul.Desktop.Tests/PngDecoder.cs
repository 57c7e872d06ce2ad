/*
 * Turns a PNG file's bytes into a PngImage of RGBA pixels. Decode walks the chunks, taking the
 * size and channel count from IHDR and gathering the IDAT data until IEND. It then inflates that
 * data, Unfilter rebuilds the rows from the top down, and ToRgba adds an alpha byte where there is
 * none. Malformed or unsupported input throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skyhaul.Desktop.Tests;

/// <summary>
/// Reads the PNGs the game writes (RGB or RGBA, 8 bits a channel, not interlaced), so the tests can look at pixels
/// without an imaging package.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together hold one zlib stream that may be cut at any byte, so they are
        // joined before inflating.
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        while (true)
        {
            // A chunk takes 12 bytes besides its data: a 4-byte length, a 4-byte type and a 4-byte
            // CRC, which is stepped over.
            if (at + 12 > file.Length)
                throw new InvalidDataException("PNG ends before its IEND chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (length < 0 || at + 12 + length > file.Length)
                throw new InvalidDataException($"PNG chunk {type} runs past the end of the file");
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            at += 12 + length;

            if (type == "IHDR")
                (width, height, channels) = ReadHeader(data);
            else if (type == "IDAT")
                compressed.Write(data);
            else if (type == "IEND")
                break;
        }

        // ReadHeader never returns zero channels, so zero here means no IHDR was met.
        if (channels == 0)
            throw new InvalidDataException("PNG has no IHDR chunk");

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row is preceded by one filter byte: a 4x5 RGBA image has a stride of 16 and
        // inflates to 17 * 5 = 85 bytes.
        var filtered = new byte[(stride + 1) * height];
        inflater.ReadExactly(filtered);

        return new PngImage(width, height, ToRgba(Unfilter(filtered, stride, height, channels), width, height, channels));
    }

    private static (int Width, int Height, int Channels) ReadHeader(ReadOnlySpan<byte> data)
    {
        int width = BinaryPrimitives.ReadInt32BigEndian(data);
        int height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        byte bitDepth = data[8], colourType = data[9], interlace = data[12];
        // Colour type 2 is RGB and 6 is RGBA; zero marks the others for the rejection below.
        int channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
        if (bitDepth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0)
            throw new InvalidDataException(
                $"unsupported PNG: depth {bitDepth}, colour type {colourType}, interlace {interlace}");
        return (width, height, channels);
    }

    private static byte[] Unfilter(byte[] filtered, int stride, int height, int bpp)
    {
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = filtered[y * (stride + 1)];
            int src = y * (stride + 1) + 1;
            int row = y * stride;
            for (int i = 0; i < stride; i++)
            {
                // The left, upper and upper-left neighbours are read from bytes already rebuilt,
                // one whole pixel back rather than one byte. Outside the image they count as zero.
                int a = i >= bpp ? pixels[row + i - bpp] : 0;
                int b = y > 0 ? pixels[row - stride + i] : 0;
                int c = i >= bpp && y > 0 ? pixels[row - stride + i - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter} on row {y}"),
                };
                // The cast keeps the sum modulo 256, as PNG filters require: 250 + 10 gives 4.
                pixels[row + i] = (byte)(filtered[src + i] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
            return a;
        return pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int width, int height, int channels)
    {
        if (channels == 4)
            return pixels;
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            pixels.AsSpan(p * 3, 3).CopyTo(rgba.AsSpan(p * 4));
            rgba[p * 4 + 3] = 255;
        }

        return rgba;
    }
}
