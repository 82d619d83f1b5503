/*
 * Encodes small textures and reads the PNG back with a test reader, comparing size, format and
 * single pixels. Further tests cover the rounding from 16-bit to 8-bit channels and the writing of
 * files. Alpha is checked along with the colours, so a swapped or dropped channel shows up.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Rendering;

public sealed class PngEncoderTests
{
    [Fact]
    public void A_picture_is_written_top_row_first_with_its_channels_in_order()
    {
        var picture = new Texture(3, 2);
        picture.SetPixel(0, 0, Color.Red);
        picture.SetPixel(1, 0, Color.Green);
        picture.SetPixel(2, 0, Color.Blue.WithAlpha(0.5f));
        picture.SetPixel(0, 1, Color.White);
        picture.SetPixel(1, 1, Color.Clear);
        picture.SetPixel(2, 1, new Color(0.2f, 0.4f, 0.6f, 0.8f));

        var png = PngReader.Read(PngEncoder.Encode(picture));

        // Eight bits a channel and colour type 6, which in PNG means RGB with alpha.
        Assert.Equal((3, 2, 8, 6), (png.Width, png.Height, png.BitDepth, png.ColorType));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), png.Pixel(0, 0));
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), png.Pixel(1, 0));
        // Half alpha is 0.5 × 255 = 127.5, which comes out as 128.
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)128), png.Pixel(2, 0));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), png.Pixel(0, 1));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), png.Pixel(1, 1));
        Assert.Equal(((byte)51, (byte)102, (byte)153, (byte)204), png.Pixel(2, 1));
    }

    /// <summary>
    /// 65535 / 255 = 257, so one narrow step spans 257 wide ones. 128 / 257 is just under a half
    /// and gives 0, while 129 / 257 is just over and gives 1; 32767 and 32768 straddle the half
    /// between 127 and 128 in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(128, 0)]
    [InlineData(129, 1)]
    [InlineData(32767, 127)]
    [InlineData(32768, 128)]
    [InlineData(65535, 255)]
    public void Sixteen_bit_channels_round_to_the_nearest_eight_bit_value(int wide, int narrow)
    {
        var picture = new Texture(1, 1);
        picture.Pixels[0] = (ushort)wide;

        Assert.Equal((byte)narrow, PngEncoder.ToRgba8(picture)[0]);
    }

    [Fact]
    public void A_full_screen_snapshot_keeps_its_size()
    {
        var picture = new Texture(1080, 1920);
        picture.Fill(new Color(0.5f, 0.5f, 0.5f));

        var png = PngReader.Read(PngEncoder.Encode(picture));

        Assert.Equal((1080, 1920), (png.Width, png.Height));
        // The last pixel of the last row, so a picture that lost rows or slipped sideways would
        // not pass unnoticed.
        Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)255), png.Pixel(1079, 1919));
    }

    [Fact]
    public void Writing_a_file_replaces_the_earlier_picture_and_leaves_nothing_else_behind()
    {
        using var folder = new TempFolder();
        // The "cache" folder is not created by the test, so WriteFile has to create it.
        var path = Path.Combine(folder.Path, "cache", "shared_img.png");
        var first = new Texture(4, 4);
        first.Fill(Color.Red);
        // A different size and colour tell the second picture from the first when the file is read
        // back.
        var second = new Texture(2, 3);
        second.Fill(Color.Blue);

        PngEncoder.WriteFile(first, path);
        PngEncoder.WriteFile(second, path);

        var png = PngReader.Read(File.ReadAllBytes(path));
        Assert.Equal((2, 3), (png.Width, png.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), png.Pixel(1, 2));
        // The folder may hold nothing but the picture, so a helper file used while writing would
        // fail here.
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
