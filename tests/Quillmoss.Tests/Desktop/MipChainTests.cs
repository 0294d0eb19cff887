using Quillmoss.Desktop;
using Xunit;

namespace Quillmoss.Tests.Desktop;

/// <summary>The CPU-made mipmaps are laid out as Raylib reads an image's levels and average the level above.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(64, 64, 7, (4096 + 1024 + 256 + 64 + 16 + 4 + 1) * 4)]
    [InlineData(4, 128, 8, (4 * 128 + 2 * 64 + 1 * 32 + 16 + 8 + 4 + 2 + 1) * 4)]
    [InlineData(320, 180, 9, (320 * 180 + 160 * 90 + 80 * 45 + 40 * 22 + 20 * 11 + 10 * 5 + 5 * 2 + 2 * 1 + 1) * 4)]
    public void Every_level_down_to_one_pixel_follows_the_one_above(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        var chain = MipChain.Build(new byte[width * height * 4], width, height);
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void A_smaller_level_averages_each_two_by_two_block_and_keeps_the_full_size_level_as_it_was()
    {
        // 4 × 2: a black and a white block; the second level is 2 × 1, the third 1 × 1.
        var pixels = new byte[4 * 2 * 4];
        for (var y = 0; y < 2; y++)
        {
            for (var x = 2; x < 4; x++)
            {
                Array.Fill(pixels, (byte)255, (y * 4 + x) * 4, 4);
            }
        }

        var chain = MipChain.Build(pixels, 4, 2);
        Assert.Equal(pixels, chain[..pixels.Length]);
        var second = chain.AsSpan(pixels.Length, 2 * 4).ToArray();
        Assert.Equal(new byte[] { 0, 0, 0, 0, 255, 255, 255, 255 }, second);
        var third = chain.AsSpan(pixels.Length + 8, 4).ToArray();
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, third);
    }

    [Fact]
    public void An_odd_edge_is_averaged_with_itself_rather_than_read_past_the_level()
    {
        // 3 × 1 red, green, blue: the 1 × 1 level below averages the first two; the third column has no partner.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255];
        var chain = MipChain.Build(pixels, 3, 1);
        Assert.Equal(pixels.Length + 4, chain.Length);
        Assert.Equal(new byte[] { 128, 128, 0, 255 }, chain[^4..]);
    }
}
