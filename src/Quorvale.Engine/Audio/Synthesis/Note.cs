namespace Quorvale.Engine;

/// <summary>One note of a <see cref="Score"/>, timed in steps. A frequency of 0 is the instrument's own.</summary>
public readonly record struct Note(int Step, int Steps, float Frequency, float Level);
