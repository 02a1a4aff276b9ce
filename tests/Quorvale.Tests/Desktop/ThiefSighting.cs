using SkiaSharp;

namespace Quorvale.Tests;

/// <summary>
/// Picks the thief out of a look at the window as a person does: by his dark purple beanie, with the tall thin column
/// of coins that he carries off beside it, or his striped shirt below it. Guests with dark hair have the beanie's
/// colour, the pile on the desk the coins', and a bubble over a guest may have stripes, but none has two of them.
/// Sizes are for a window 962 pixels tall, and scale with it.
/// </summary>
internal static class ThiefSighting
{
    private const float ReferenceHeight = 962;

    /// <summary>Less than this much of the beanie shows when he is half hidden.</summary>
    private const int LeastBeanie = 150;

    /// <summary>Where his coins stand: this far to either side, and from above his head down to his knees.</summary>
    private const int ColumnReach = 45;
    private const int ColumnAbove = 90;
    private const int ColumnBelow = 60;

    /// <summary>Twenty coins stand about seventy pixels tall; at least half of them show over his shoulder.</summary>
    private const int LeastColumnHeight = 35;

    /// <summary>One coin is about fifteen pixels wide; the pile on the desk is five of them side by side.</summary>
    private const int ThinnestColumn = 6;
    private const int WidestColumn = 22;

    /// <summary>His shirt lies below the beanie, past his face, about this wide and this tall.</summary>
    private const int ShirtReach = 14;
    private const int ShirtBelow = 60;

    /// <summary>Down his shirt, so many changes from white to dark or back, in so many lines side by side.</summary>
    private const int LeastStripeChanges = 3;
    private const int LeastStripedLines = 6;

    private enum Look : byte
    {
        Other,
        Beanie,
        Coin,
        White,
        Dark,
    }

    /// <summary>
    /// Every beanie that the window shows, in window pixels: whether his coins stand beside it, and whether he has
    /// either mark. Seen from behind as he runs off, he may hide his coins; turned to the camera, his shirt.
    /// </summary>
    public static List<(Vector2 Beanie, bool HasCoins, bool IsMarked)> Find(SKBitmap look)
    {
        var picture = new Picture(Classify(look), look.Width, look.Height, look.Height / ReferenceHeight);
        return
        [
            .. from patch in Patches(picture)
               where patch.Size >= LeastBeanie * picture.Scale * picture.Scale
               let hasCoins = HasCoinColumn(picture, patch.Middle)
               select (patch.Middle, hasCoins, hasCoins || HasStripes(picture, patch.Middle.X, patch.Bottom)),
        ];
    }

    /// <summary>How much of the floor changed between two looks: little while the camera stands still.</summary>
    public static float Change(SKBitmap before, SKBitmap after)
    {
        var a = before.GetPixelSpan();
        var b = after.GetPixelSpan();
        var (changed, seen) = (0, 0);
        for (var y = 0; y < after.Height; y += 4)
        {
            for (var x = 0; x < after.Width; x += 4)
            {
                if (IsUnderHud(x / (float)after.Width, y / (float)after.Height))
                {
                    continue;
                }

                var at = (y * after.RowBytes) + (x * 4);
                var difference = Math.Abs(a[at] - b[at]) + Math.Abs(a[at + 1] - b[at + 1])
                    + Math.Abs(a[at + 2] - b[at + 2]);
                changed += difference > 72 ? 1 : 0;
                seen++;
            }
        }

        return changed / (float)seen;
    }

    /// <summary>The buttons, counters and banner lie over the floor, as fractions of the window.</summary>
    private static bool IsUnderHud(float x, float y) =>
        y < 0.08f
        || y > 0.885f
        || (x < 0.23f && y < 0.21f)
        || (x > 0.77f && (y < 0.32f || y > 0.69f))
        || (x < 0.21f && y > 0.79f);

    private static Look[] Classify(SKBitmap look)
    {
        var pixels = look.GetPixelSpan();
        var looks = new Look[look.Width * look.Height];
        for (var y = 0; y < look.Height; y++)
        {
            for (var x = 0; x < look.Width; x++)
            {
                var at = (y * look.RowBytes) + (x * 4);
                looks[(y * look.Width) + x] = IsUnderHud(x / (float)look.Width, y / (float)look.Height)
                    ? Look.Other
                    : Classify(pixels[at + 2], pixels[at + 1], pixels[at]);
            }
        }

        return looks;
    }

    /// <summary>The beanie's wool in each restaurant's light, the coins, and his shirt's white and stripes.</summary>
    private static Look Classify(int red, int green, int blue)
    {
        var (least, most) = (Math.Min(red, Math.Min(green, blue)), Math.Max(red, Math.Max(green, blue)));
        return (red, green, blue) switch
        {
            _ when red is >= 50 and <= 90 && green is >= 42 and <= 80 && blue is >= 88 and <= 125
                && blue - red is >= 16 and <= 56 && red - green is >= 0 and <= 22 => Look.Beanie,
            _ when red >= 165 && green is >= 110 and <= 215 && blue <= 95 && red - blue >= 95 && red - green <= 80
                => Look.Coin,
            _ when least > 185 && most - least < 45 => Look.White,
            _ when red < 80 && green < 80 && blue < 100 => Look.Dark,
            _ => Look.Other,
        };
    }

    /// <summary>Each patch of touching beanie pixels: its middle, its lowest row and how many pixels it has.</summary>
    private static IEnumerable<(Vector2 Middle, int Bottom, int Size)> Patches(Picture picture)
    {
        var (looks, width) = (picture.Looks, picture.Width);
        var isVisited = new bool[looks.Length];
        var stack = new Stack<int>();
        for (var start = 0; start < looks.Length; start++)
        {
            if (looks[start] != Look.Beanie || isVisited[start])
            {
                continue;
            }

            var (size, left, right, top, bottom) = (0, width, 0, picture.Height, 0);
            stack.Push(start);
            isVisited[start] = true;
            while (stack.TryPop(out var at))
            {
                var (x, y) = (at % width, at / width);
                (size, left, right, top, bottom) =
                    (size + 1, Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                foreach (var next in (ReadOnlySpan<int>)[at - 1, at + 1, at - width, at + width])
                {
                    if (next >= 0 && next < looks.Length && Math.Abs((next % width) - x) <= 1
                        && looks[next] == Look.Beanie && !isVisited[next])
                    {
                        isVisited[next] = true;
                        stack.Push(next);
                    }
                }
            }

            yield return (new Vector2(left + right, top + bottom) / 2, bottom, size);
        }
    }

    /// <summary>Whether one thin, tall column of coins stands beside a patch, and nothing wider.</summary>
    private static bool HasCoinColumn(Picture picture, Vector2 middle)
    {
        var top = picture.Row(middle.Y - (ColumnAbove * picture.Scale));
        var bottom = picture.Row(middle.Y + (ColumnBelow * picture.Scale));
        var (tallColumns, widest, run) = (0, 0, 0);
        foreach (var x in picture.Columns(middle.X, ColumnReach))
        {
            var (longest, current) = (0, 0);
            for (var y = top; y < bottom; y++)
            {
                current = picture[x, y] == Look.Coin ? current + 1 : 0;
                longest = Math.Max(longest, current);
            }

            var isTall = longest >= LeastColumnHeight * picture.Scale;
            tallColumns += isTall ? 1 : 0;
            run = isTall ? run + 1 : 0;
            widest = Math.Max(widest, run);
        }

        return widest >= ThinnestColumn * picture.Scale && widest <= WidestColumn * picture.Scale
            && tallColumns <= widest + 3;
    }

    /// <summary>Whether white and dark take turns down enough lines below a patch.</summary>
    private static bool HasStripes(Picture picture, float middle, int below)
    {
        var bottom = picture.Row(below + (ShirtBelow * picture.Scale));
        var stripedLines = 0;
        foreach (var x in picture.Columns(middle, ShirtReach))
        {
            var (changes, last) = (0, Look.Other);
            for (var y = below; y < bottom; y++)
            {
                var look = picture[x, y];
                changes += (look, last) is (Look.White, Look.Dark) or (Look.Dark, Look.White) ? 1 : 0;
                last = look is Look.White or Look.Dark ? look : Look.Other;
            }

            stripedLines += changes >= LeastStripeChanges ? 1 : 0;
        }

        return stripedLines >= LeastStripedLines * picture.Scale;
    }

    private sealed record Picture(Look[] Looks, int Width, int Height, float Scale)
    {
        public Look this[int x, int y] => Looks[(y * Width) + x];

        public int Row(float y) => Math.Clamp((int)y, 0, Height);

        public IEnumerable<int> Columns(float middle, int reach)
        {
            var from = Math.Clamp((int)(middle - (reach * Scale)), 0, Width);
            var to = Math.Clamp((int)(middle + (reach * Scale)), 0, Width);
            return Enumerable.Range(from, to - from);
        }
    }
}
