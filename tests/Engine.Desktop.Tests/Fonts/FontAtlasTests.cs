using Chairside.Engine.Desktop.Fonts;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Fonts;

public class FontAtlasTests
{
    public static TheoryData<int, int, byte[], byte[]> Chains() => new()
    {
        // 4 × 2: the alphas, then 2 × 1 (each the rounded mean of a 2 × 2 block), then 1 × 1 of those two.
        { 4, 2, new byte[] { 0, 255, 10, 3, 20, 101, 200, 0 }, new byte[] { 0, 255, 10, 3, 20, 101, 200, 0, 94, 53, 74 } },
        // One column: the levels halve its height alone.
        { 1, 4, new byte[] { 8, 0, 6, 255 }, new byte[] { 8, 0, 6, 255, 4, 131, 68 } },
        // 3 × 3: odd sides, halved to 1 × 1 from the first 2 × 2.
        { 3, 3, new byte[] { 1, 2, 250, 3, 4, 250, 250, 250, 250 }, new byte[] { 1, 2, 250, 3, 4, 250, 250, 250, 250, 3 } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void The_chain_keeps_the_coverage_alone_and_appends_each_halved_level(int width, int height, byte[] alpha, byte[] expected)
    {
        // Raylib's atlas: grey then alpha for every texel; the grey is white there and must not leak in.
        var grayAlpha = new byte[width * height * 2];
        for (int i = 0; i < alpha.Length; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[2 * i + 1] = alpha[i];
        }
        var chain = new byte[FontAtlas.ChainBytes(width, height)];

        FontAtlas.BuildCoverageChain(grayAlpha, width, height, chain);

        Assert.Equal(expected, chain);
    }

    [Theory]
    [InlineData(2048, 576, 12, 2048L * 576 + 1024 * 288 + 512 * 144 + 256 * 72 + 128 * 36 + 64 * 18 + 32 * 9 + 16 * 4 + 8 * 2 + 4 + 2 + 1)]
    [InlineData(1, 1, 1, 1L)]
    [InlineData(5, 1, 3, 5L + 2 + 1)]
    public void Every_level_down_to_one_texel_is_counted_once(int width, int height, int levels, long bytes)
    {
        Assert.Equal(levels, FontAtlas.LevelCount(width, height));
        Assert.Equal(bytes, FontAtlas.ChainBytes(width, height));
    }
}
