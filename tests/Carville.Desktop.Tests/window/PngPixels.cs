/*
 * Decodes a PNG file into RGBA bytes so that tests can sample pixels. Read walks the chunks,
 * gathers the size, colour type and compressed data, inflates that data and hands it to Unfilter.
 * Unfilter undoes the per-row prediction and widens RGB to RGBA, and the indexer then reads the
 * result as fractions.
 */
using System.IO.Compression;

namespace Carville.Desktop.Tests.Window;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
sealed class PngPixels
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Four bytes per pixel, rows from the top with no padding, so pixel (x, y) starts at (y *
    /// Width + x) * 4.
    /// </summary>
    readonly byte[] _rgba;

    PngPixels(int w, int h, byte[] rgba)
    {
        Width = w;
        Height = h;
        _rgba = rgba;
    }

    /// <summary>Channels 0..1 of the pixel at (x, y), y from the top.</summary>
    public (float R, float G, float B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i] / 255f, _rgba[i + 1] / 255f, _rgba[i + 2] / 255f);
        }
    }

    public static PngPixels Read(string path)
    {
        var data = File.ReadAllBytes(path);
        // The first 8 bytes are the PNG signature, which is skipped without a check.
        int pos = 8, w = 0, h = 0, colorType = 0;
        var idat = new MemoryStream();
        while (pos < data.Length)
        {
            // Each chunk is a big-endian length, a four-letter type, the data and a CRC, so the
            // data starts at pos + 8.
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (type == "IHDR")
            {
                w = Be(data, pos + 8);
                h = Be(data, pos + 12);
                if (data[pos + 16] != 8 || data[pos + 20] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                colorType = data[pos + 17];
            }
            else if (type == "IDAT") idat.Write(data, pos + 8, len);
            else if (type == "IEND") break;
            // 12 covers the length, type and CRC fields, 4 bytes each; the CRC is not compared.
            pos += 12 + len;
        }
        int bpp = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        // The IDAT chunks form one zlib stream cut into pieces, so they are joined first and
        // inflated together from the start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(w, h, Unfilter(raw.ToArray(), w, h, bpp));
    }

    static int Be(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];

    static byte[] Unfilter(byte[] raw, int w, int h, int bpp)
    {
        int stride = w * bpp;
        var cur = new byte[stride];
        // Stays all zero for the first row, which has no row above to predict from.
        var prev = new byte[stride];
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Every row is preceded by one byte naming its filter, hence stride + 1.
            int f = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the one above and c the one above
                // left. cur must be rebuilt from left to right, because a has to be already
                // decoded.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                // The sum wraps at 256 by design of the format: 200 + 100 gives 44. Filter 0 adds
                // nothing.
                cur[i] = (byte)(cur[i] + f switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                rgba[o] = cur[x * bpp];
                rgba[o + 1] = cur[x * bpp + 1];
                rgba[o + 2] = cur[x * bpp + 2];
                rgba[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (cur, prev) = (prev, cur);
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 50, b =
        // 60, c = 55 the estimate is 55, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
