/*
 * Draws a rating as a row of star images under a layout group, filled up to the rating and plain
 * after it. The methods that change the rating or the number of stars end in Invalidate, which
 * destroys the old stars and builds new ones. Setting a property alone redraws nothing, so either
 * set it before Start, which draws the first row, or call Invalidate afterwards.
 */
namespace VLMA.UI;

/// <summary>A row of stars, the first few of them filled.</summary>
public sealed class RatingBar : Component
{
    [Authored] private StackLayout? group;

    public Sprite? NormalImage { get; set; }

    public Sprite? RatingImage { get; set; }

    public float Width { get; set; } = 14;

    public float Height { get; set; } = 14;

    public int NumStars { get; set; } = 3;

    public int Rating { get; set; }

    /// <summary>Draws the stars afresh.</summary>
    public void Invalidate()
    {
        if (NormalImage is null || RatingImage is null || group is null)
        {
            return;
        }

        // The children are copied to a list first, because destroying stars changes the collection
        // being walked.
        foreach (var star in group.Node.Children.ToList())
        {
            star.DestroyNow();
        }

        for (var number = 1; number <= NumStars; number++)
        {
            // Numbers start at 1, so a rating of 2 out of 3 fills img1 and img2 and leaves img3
            // plain.
            AddStar(new Node($"img{number}", group.Node), number <= Rating ? RatingImage : NormalImage);
        }
    }

    public void SetRating(int rating)
    {
        // The value is not clamped: above NumStars all the stars are filled, below 1 none.
        Rating = rating;
        Invalidate();
    }

    public void AddRating()
    {
        if (Rating < NumStars)
        {
            SetRating(Rating + 1);
        }
    }

    public void ReduceRating()
    {
        if (Rating > 0)
        {
            SetRating(Rating - 1);
        }
    }

    public void SetNumStars(int num)
    {
        if (num != NumStars)
        {
            NumStars = num;
            Invalidate();
        }
    }

    protected override void Start()
    {
        if (group is null)
        {
            group = Node.Add<StackLayout>();
            group.Direction = LayoutDirection.Horizontal;
        }

        Invalidate();
    }

    private void AddStar(Node star, Sprite picture)
    {
        star.LocalRotation = Node.Parent?.LocalRotation ?? Quaternion.Identity;
        star.Add<UiRect>().Size = new Vector2(Width, Height);
        var image = star.Add<Image>();
        image.Sprite = picture;

        // The stars only show the rating; taps go to whatever lies under the bar.
        image.BlocksPointer = false;
    }
}
