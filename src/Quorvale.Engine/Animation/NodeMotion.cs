namespace Quorvale.Engine;

/// <summary>What one clip does to one node.</summary>
/// <param name="curves">For x, y and z of position, then rotation, then scale; null where nothing is keyed.</param>
internal sealed class NodeMotion(Curve?[] curves)
{
    public const int FirstPosition = 0;
    public const int FirstRotation = 3;
    public const int FirstScale = 6;
    public const int CurveCount = 9;

    public Pose OffsetAt(float time)
    {
        var turn = Sample(FirstRotation, time, 0);
        return new Pose(
            Sample(FirstPosition, time, 0),
            turn == Vector3.Zero ? Quaternion.Identity : Rotations.Euler(turn.X, turn.Y, turn.Z),
            Sample(FirstScale, time, 1));
    }

    private Vector3 Sample(int first, float time, float unkeyed) => new(
        curves[first]?.At(time) ?? unkeyed,
        curves[first + 1]?.At(time) ?? unkeyed,
        curves[first + 2]?.At(time) ?? unkeyed);
}
