/*
 * Splits one picture of bit masks into a separate coverage for each part. Of reads the pixels
 * twice: first to find each part's bounding box, then to mark the covered pixels in an array of
 * just that box's size. Covers and Shared then answer in coordinates of the whole picture.
 */
using System.Buffers.Binary;
using System.Numerics;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary>The pixels of a picture that one part of the canvases, drawn alone, covers; top row first.</summary>
internal sealed class Coverage
{
    private readonly bool[] covered;

    private Coverage(int pictureWidth, int pictureHeight, int left, int top, int right, int bottom)
    {
        (PictureWidth, PictureHeight) = (pictureWidth, pictureHeight);
        // A part that covers nothing still has its starting bounds, right -1 and left the largest
        // int. Its box stays all zero, so Covers is false everywhere.
        if (right < left)
        {
            covered = [];
            return;
        }

        (Left, Top, Width, Height) = (left, top, right - left + 1, bottom - top + 1);
        covered = new bool[Width * Height];
    }

    public int PictureWidth { get; }

    public int PictureHeight { get; }

    /// <summary>The box that holds every covered pixel.</summary>
    public int Left { get; }

    public int Top { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// One past the last covered column, unlike the inclusive right that the constructor takes.
    /// </summary>
    public int Right => Left + Width;

    public int Bottom => Top + Height;

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    /// <summary>Whether it reaches a side of the picture, beyond which the rest of it would have been.</summary>
    public bool ReachesEdge => !IsEmpty && (Left == 0 || Top == 0 || Right == PictureWidth || Bottom == PictureHeight);

    /// <summary>Takes apart a picture of masks, in which part i set bit i of each pixel's four bytes.</summary>
    public static List<Coverage> Of(Picture masks, int parts)
    {
        var (width, height) = (masks.Width, masks.Height);
        var pixels = masks.Pixels.AsSpan();
        var (left, top, right, bottom) = (new int[parts], new int[parts], new int[parts], new int[parts]);
        Array.Fill(left, int.MaxValue);
        Array.Fill(top, int.MaxValue);
        Array.Fill(right, -1);
        Array.Fill(bottom, -1);
        for (int at = 0; at < width * height; at++)
        {
            // Each round clears the lowest set bit: 0101 gives part 0, then 0100 gives part 2,
            // then 0 ends the loop. A set bit at or above the number of parts would index outside
            // the arrays.
            for (var bits = Bits(pixels, at); bits != 0; bits &= bits - 1)
            {
                var (part, column, row) = (BitOperations.TrailingZeroCount(bits), at % width, at / width);
                (left[part], right[part]) = (Math.Min(left[part], column), Math.Max(right[part], column));
                (top[part], bottom[part]) = (Math.Min(top[part], row), Math.Max(bottom[part], row));
            }
        }

        var all = Enumerable.Range(0, parts)
            .Select(part => new Coverage(width, height, left[part], top[part], right[part], bottom[part]))
            .ToList();
        for (int at = 0; at < width * height; at++)
        {
            for (var bits = Bits(pixels, at); bits != 0; bits &= bits - 1)
            {
                var one = all[BitOperations.TrailingZeroCount(bits)];
                // The index counts from the box's corner. In a picture 10 wide, pixel 34 is column
                // 4, row 3; with Left 3, Top 2 and Width 5 it lands at 5 + 4 - 3 = 6.
                one.covered[((at / width) - one.Top) * one.Width + (at % width) - one.Left] = true;
                one.Count++;
            }
        }

        return all;
    }

    /// <summary>
    /// The box test must come first, as the array has no entries for pixels outside it.
    /// </summary>
    public bool Covers(int column, int row) =>
        column >= Left && column < Right && row >= Top && row < Bottom
        && covered[((row - Top) * Width) + column - Left];

    /// <summary>How many pixels both cover.</summary>
    public int Shared(Coverage other)
    {
        // Only the overlap of the two boxes is scanned; if they are apart the loops don't run and
        // the result is 0.
        int shared = 0;
        for (int row = Math.Max(Top, other.Top); row < Math.Min(Bottom, other.Bottom); row++)
        {
            for (int column = Math.Max(Left, other.Left); column < Math.Min(Right, other.Right); column++)
            {
                shared += Covers(column, row) && other.Covers(column, row) ? 1 : 0;
            }
        }

        return shared;
    }

    private static uint Bits(ReadOnlySpan<byte> pixels, int at) => BinaryPrimitives.ReadUInt32LittleEndian(pixels[(4 * at)..]);
}
