namespace Quorvale.Engine;

/// <summary>One state of an <see cref="AnimationSet"/>.</summary>
internal sealed record AnimationClip : IAnimationClip
{
    public required string Name { get; init; }

    /// <summary>Seconds at speed 1.</summary>
    public required float Length { get; init; }

    public required bool Loops { get; init; }

    /// <summary>The animator's parameter that multiplies this clip's speed.</summary>
    public required string? SpeedParameter { get; init; }

    /// <summary>The set's props that are visible in this clip.</summary>
    public required string[] Shown { get; init; }

    /// <summary>In order of time, which is a fraction of the clip.</summary>
    public required (float Time, string Name)[] Events { get; init; }

    /// <summary>One for each of the set's <see cref="AnimationSet.NodeNames"/>; null for a node at rest.</summary>
    public required NodeMotion?[] Motions { get; init; }

    public Pose OffsetAt(int node, double normalizedTime) =>
        Motions[node]?.OffsetAt((float)(Loops ? normalizedTime % 1 : Math.Min(normalizedTime, 1))) ?? Pose.NoOffset;
}
