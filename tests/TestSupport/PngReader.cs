/*
 * Decodes a PNG held in memory into a flat RGBA array. Read checks the signature, walks the chunks
 * to collect the header fields and compressed data, inflates that data and has Unfilter rebuild
 * the rows. Pixel then looks up single pixels in the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Chairside.TestSupport;

/// <summary>A small PNG reader for 8-bit RGBA files: enough for what the engine's encoder and the window's screenshots write.</summary>
public sealed class PngReader
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    private PngReader(int width, int height, int bitDepth, int colorType, byte[] rgba)
    {
        Width = width;
        Height = height;
        BitDepth = bitDepth;
        ColorType = colorType;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public int BitDepth { get; }

    /// <summary>6 is RGBA.</summary>
    public int ColorType { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Rows run from the top. With a width of 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 =
    /// 92. Keep x below Width, or the index falls in another row.
    /// </summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public static PngReader Load(string path) => Read(File.ReadAllBytes(path));

    public static PngReader Read(byte[] png)
    {
        if (!png.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG signature.");
        }
        int pos = 8, width = 0, height = 0, depth = 0, type = 0;
        // IDAT chunks are pieces of one zlib stream, so they are joined before inflating.
        using var idat = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var kind = Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                type = data[9];
            }
            else if (kind == "IDAT")
            {
                idat.Write(data);
            }
            else if (kind == "IEND")
            {
                break;
            }
            // The 12 bytes are length, type and checksum, four each; the checksum is not read. A
            // 13-byte IHDR at 8 puts the next chunk at 33.
            pos += 12 + length;
        }
        // Writing left the position at the end; without the rewind nothing would be inflated.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }
        return new PngReader(width, height, depth, type, Unfilter(inflated.ToArray(), width, height));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride bytes. The step of four bytes per pixel
    /// requires 8-bit RGBA input.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        const int bpp = 4;
        int stride = width * bpp;
        var image = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = raw[y * (stride + 1) + 1 + x];
                // Neighbours come from the rebuilt image, not the raw bytes, so rows must be done
                // top down and left to right. Outside the image they count as 0.
                int a = x >= bpp ? image[y * stride + x - bpp] : 0;
                int b = y > 0 ? image[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? image[(y - 1) * stride + x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown filter {filter}."),
                };
                // The cast keeps the sum modulo 256, as PNG filters need: 200 + 100 gives 44.
                image[y * stride + x] = (byte)(value + predictor);
            }
        }
        return image;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
