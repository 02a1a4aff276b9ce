/*
 * Exercises AtlasPacker with pages of 256 by 256, once with a long random mix of pieces and once
 * with sizes chosen to fill a page exactly. The random test keeps its own map of taken pixels for
 * each page, so overlaps are found without relying on the packer's bookkeeping.
 */
using Quorvale.Desktop;

namespace Quorvale.Tests;

public sealed class AtlasPackerTests
{
    private const int PageSize = 256;

    [Fact]
    public void Pieces_of_every_height_fill_their_pages_closely_without_overlapping()
    {
        // The fixed seed gives the same pieces on each run, so a failure can be repeated.
        var random = new Random(7);
        var packer = new AtlasPacker(PageSize);
        var taken = new List<bool[,]>();
        long area = 0;

        // Letters of a few sizes, with icons and panels among them, as a screen asks for them.
        for (int piece = 0; piece < 900; piece++)
        {
            var (width, height) = random.Next(5) == 0
                ? (random.Next(20, 120), random.Next(20, 120))
                : (random.Next(6, 30), random.Next(12, 40));
            var (page, x, y) = packer.Place(width, height);
            area += width * height;
            // Grows the map up to the page just returned, which lets its length be compared with
            // the packer's page count at the end.
            while (taken.Count <= page)
            {
                taken.Add(new bool[PageSize, PageSize]);
            }

            Assert.InRange(x, 0, PageSize - width);
            Assert.InRange(y, 0, PageSize - height);
            for (int row = y; row < y + height; row++)
            {
                for (int column = x; column < x + width; column++)
                {
                    Assert.False(taken[page][row, column], $"piece {piece} at {column}, {row} of page {page}");
                    taken[page][row, column] = true;
                }
            }
        }

        Assert.Equal(taken.Count, packer.Pages);
        // The last page counts in full however little it holds, so the 0.8 has to absorb its empty
        // part too.
        Assert.InRange(area / (double)(packer.Pages * PageSize * PageSize), 0.8, 1);
    }

    [Fact]
    public void A_page_is_used_to_its_corners_and_a_piece_too_large_is_refused()
    {
        var packer = new AtlasPacker(PageSize);
        Assert.Equal((0, 0, 0), packer.Place(PageSize / 2, PageSize));
        Assert.Equal((0, PageSize / 2, 0), packer.Place(PageSize / 2, PageSize / 2));
        Assert.Equal((0, PageSize / 2, PageSize / 2), packer.Place(PageSize / 2, PageSize / 2));
        // The three pieces before took the left half and both right quarters, 128 x 256 + 2 x 128
        // x 128 = 65536 pixels, so even a single pixel needs page 1.
        Assert.Equal((1, 0, 0), packer.Place(1, 1));

        Assert.Throws<ArgumentOutOfRangeException>(() => packer.Place(PageSize + 1, 1));
        packer.Clear();
        Assert.Equal(0, packer.Pages);
    }
}
