namespace Skyhaul.Desktop.Tests;

public class PngDecoderTests
{
    // 4x5 RGBA written by a separate encoder, split over two IDAT chunks, with each row under a different filter
    // (none, sub, up, average, paeth); pixel (x, y) is (10 + 40x, 20 + 30y, 200 - 20x - 10y, 255 - 5xy).
    private const string EveryFilter =
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAFCAYAAABirU3bAAAACklEQVR42mPgEjnx30hkMe3KEgAAAEJJREFUy/8okQX/m0R6/jNyGe37r8Hw" +
        "5jcMMzHIfWMA4t9A/A2IPzKzugU0iPB//AbEX4D4IwtYBQNQBQNQBcO3jwBBUSV5RxurNwAAAABJRU5ErkJggg==";

    [Fact]
    public void Decode_undoes_every_row_filter()
    {
        PngImage image = PngDecoder.Decode(Convert.FromBase64String(EveryFilter));

        Assert.Equal((4, 5), (image.Width, image.Height));
        for (int y = 0; y < 5; y++)
        for (int x = 0; x < 4; x++)
        {
            uint expected = (uint)((10 + 40 * x) << 24 | (20 + 30 * y) << 16 | (200 - 20 * x - 10 * y) << 8 | (255 - 5 * x * y));
            Assert.True(expected == image.PixelAt(x, y), $"pixel ({x}, {y}): {image.PixelAt(x, y):X8}, not {expected:X8}");
        }
    }

    [Fact]
    public void Decode_rejects_what_is_not_a_png()
    {
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode("GIF89a not a png"u8.ToArray()));
        byte[] cut = Convert.FromBase64String(EveryFilter)[..40];
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(cut));
    }
}
