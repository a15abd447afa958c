/*
 * Checks what a Texture does with written blocks and clears in its two states. While it holds its
 * pixels, a write changes the pixel array and marks rows, which TakeChangedRows hands out and
 * resets. After LetGoOfPixels, writes and clears queue up for TakeBlocks, and reading Pixels
 * throws.
 */
namespace Windage.Engine.Tests.UI;

public class TextureTests
{
    /// <summary>
    /// Two opaque red pixels side by side: column 1, row 2, width 2, height 1, four bytes a pixel.
    /// </summary>
    private static readonly Texture.Block Red = new(1, 2, 2, 1, [255, 0, 0, 255, 255, 0, 0, 255]);

    [Fact]
    public void A_block_lands_in_the_pixels_and_marks_its_rows_while_the_texture_keeps_them()
    {
        var texture = new Texture(4, 4) { MayLetGoOfPixels = true };
        // Takes whatever a new texture has marked, so that the rows taken after the write come
        // from the write alone.
        texture.TakeChangedRows();

        texture.Write(Red);

        Assert.Equal((2, 1), texture.TakeChangedRows());
        // Byte 36 is the red of column 1 in row 2; 43 below is the alpha of column 2, and 47 that
        // of column 3, just outside the block.
        Assert.Equal(255, texture.Pixels[(2 * 4 + 1) * 4]);
        Assert.Equal(255, texture.Pixels[(2 * 4 + 2) * 4 + 3]);
        Assert.Equal(0, texture.Pixels[(2 * 4 + 3) * 4 + 3]);
        Assert.Empty(texture.TakeBlocks().Blocks);
    }

    [Fact]
    public void Once_let_go_blocks_and_clears_wait_for_the_host_and_the_pixels_are_not_made_again()
    {
        var texture = new Texture(4, 4) { Name = "Kept", MayLetGoOfPixels = true };
        texture.LetGoOfPixels();
        var version = texture.Version;

        texture.Write(Red);
        var (clearsFirst, first) = texture.TakeBlocks();
        Assert.False(clearsFirst);
        Assert.Equal([Red], first);
        texture.Write(Red);
        // The clear makes the block queued before it pointless, so only the block written after it
        // is handed out.
        texture.Clear();
        texture.Write(Red with { Left = 0 });

        // Four changes came after the version was read, and it must have risen by more than 2.
        Assert.True(texture.Version > version + 2);
        var (clears, blocks) = texture.TakeBlocks();
        Assert.True(clears);
        Assert.Equal([Red with { Left = 0 }], blocks);
        Assert.Empty(texture.TakeBlocks().Blocks);
        Assert.Contains("Kept", Assert.Throws<InvalidOperationException>(() => texture.Pixels).Message);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_texture_that_must_keep_its_pixels_keeps_them(bool mayLetGo, bool hasMipmaps)
    {
        var texture = new Texture(4, 4) { MayLetGoOfPixels = mayLetGo, HasMipmaps = hasMipmaps };
        texture.Write(Red);

        texture.LetGoOfPixels();

        Assert.False(texture.HasLetGoOfPixels);
        Assert.Equal(255, texture.Pixels[(2 * 4 + 1) * 4]);
    }

    [Fact]
    public void Clearing_makes_every_pixel_transparent_and_marks_every_row_whether_or_not_the_pixels_were_made()
    {
        var fresh = new Texture(4, 4);
        fresh.TakeChangedRows();
        fresh.Clear();
        Assert.Equal((0, 4), fresh.TakeChangedRows());
        Assert.All(fresh.Pixels, value => Assert.Equal(0, value));

        var drawn = new Texture(4, 4);
        drawn.Write(Red);
        drawn.TakeChangedRows();
        drawn.Clear();
        Assert.Equal((0, 4), drawn.TakeChangedRows());
        Assert.All(drawn.Pixels, value => Assert.Equal(0, value));
    }
}
