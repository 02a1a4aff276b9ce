namespace Quorvale.Engine;

/// <summary>
/// One run through a clip, a block at a time. Each note is made as it starts and mixed into a window of what is
/// about to be heard, which only has to be as long as the longest note.
/// </summary>
internal sealed class ClipPass
{
    public const int BlockFrames = 4096;

    // Right is a little later than left in the room, which makes it sound wide.
    private const int StereoStretch = 38;

    private readonly Arrangement arrangement;
    private readonly NoteRenderer notes = new(new Random(2));
    private readonly Reverb? leftRoom;
    private readonly Reverb? rightRoom;
    private readonly float[] left;
    private readonly float[] right;
    private int nextStroke;

    public ClipPass(Arrangement arrangement)
    {
        this.arrangement = arrangement;
        left = new float[arrangement.LongestStroke + BlockFrames];
        right = new float[left.Length];
        if (arrangement.Clip.Room > 0)
        {
            (leftRoom, rightRoom) = (new(arrangement.Clip.Room, 0), new(arrangement.Clip.Room, StereoStretch));
        }
    }

    /// <summary>The frame that comes next.</summary>
    public int Position { get; private set; }

    /// <summary>Gives the next frames of each channel, the room included.</summary>
    public void Next(Span<float> toLeft, Span<float> toRight)
    {
        for (var done = 0; done < toLeft.Length; done += BlockFrames)
        {
            var count = Math.Min(BlockFrames, toLeft.Length - done);
            NextBlock(toLeft.Slice(done, count), toRight.Slice(done, count));
        }
    }

    /// <summary>Hears frames without keeping them, to reach a later place with the room ringing as it should.</summary>
    public void Skip(int frames)
    {
        Span<float> spare = new float[2 * Math.Min(frames, BlockFrames)];
        var half = spare.Length / 2;
        for (var done = 0; done < frames; done += half)
        {
            var count = Math.Min(half, frames - done);
            NextBlock(spare[..count], spare.Slice(half, count));
        }
    }

    private void NextBlock(Span<float> toLeft, Span<float> toRight)
    {
        var end = Position + toLeft.Length;
        var strokes = arrangement.Strokes;
        while (nextStroke < strokes.Count && strokes[nextStroke].FirstFrame < end)
        {
            Mix(strokes[nextStroke++]);
        }

        var at = Position % left.Length;
        for (var i = 0; i < toLeft.Length; i++)
        {
            (toLeft[i], toRight[i]) = (left[at], right[at]);
            (left[at], right[at]) = (0, 0);
            at = at + 1 < left.Length ? at + 1 : 0;
        }

        leftRoom?.Apply(toLeft);
        rightRoom?.Apply(toRight);
        Position = end;
    }

    private void Mix(Arrangement.Stroke stroke)
    {
        var samples = notes.Render(stroke.Instrument, stroke.Frequency, stroke.Seconds);
        var count = Math.Min(samples.Length, arrangement.Frames + arrangement.TailFrames - stroke.FirstFrame);
        var at = stroke.FirstFrame % left.Length;
        for (var i = 0; i < count; i++)
        {
            left[at] += samples[i] * stroke.Left;
            right[at] += samples[i] * stroke.Right;
            at = at + 1 < left.Length ? at + 1 : 0;
        }
    }
}
