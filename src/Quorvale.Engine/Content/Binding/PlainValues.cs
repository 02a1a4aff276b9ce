/*
 * Converts a scalar or a short list to a value, with the target type alone deciding how. The types
 * named one by one are tested before the primitive case, because bool, float and double are
 * primitives too and would otherwise be read as whole numbers. A type that is not handled gives
 * null, while a value that does not fit its type throws an error that carries its location.
 */
using System.Globalization;

namespace Quorvale.Engine;

/// <summary>Reads the types that content writes as one value or as a few numbers.</summary>
internal static class PlainValues
{
    /// <summary>Null when the type is not one of those.</summary>
    public static object? Read(Type type, ContentNode node, ContentCatalog catalog) => type switch
    {
        _ when type == typeof(string) => node.AsScalar().Text,
        _ when type == typeof(bool) => node.AsScalar().Flag,
        _ when type == typeof(float) => (float)node.AsScalar().Number,
        _ when type == typeof(double) => node.AsScalar().Number,
        _ when type == typeof(Vector2) => new Vector2(Numbers(node, 2)),
        _ when type == typeof(Vector3) => Vector(node),
        _ when type == typeof(Vector4) => new Vector4(Numbers(node, 4)),
        _ when type == typeof(Quaternion) => Turn(node),
        _ when type == typeof(Color) => catalog.ReadColor(node.AsScalar()),
        _ when type == typeof(Rect) && Numbers(node, 4) is var n => new Rect(n[0], n[1], n[2], n[3]),
        { IsEnum: true } => Choice(type, node.AsScalar()),
        { IsPrimitive: true } => Whole(type, node.AsScalar()),
        _ => null,
    };

    public static Vector3 Vector(ContentNode node) => new(Numbers(node, 3));

    /// <summary>
    /// A single number has to be caught before Vector sees it, which would spread 90 to 90, 90, 90
    /// instead of a yaw.
    /// </summary>
    public static Quaternion Turn(ContentNode node) =>
        node is ContentScalar yaw ? Rotations.Yaw((float)yaw.Number) : Rotations.Euler(Vector(node));

    /// <summary>One number stands for all of them.</summary>
    private static float[] Numbers(ContentNode node, int count)
    {
        var list = node as ContentList;
        // A list must have exactly the count asked for, and without a list the node must be a
        // scalar. A lone 2 read with a count of 3 gives 2, 2, 2.
        if (list is null ? node is not ContentScalar : list.Items.Count != count)
        {
            throw node.Error($"expected {count} numbers");
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = (float)(list?.Items[i] ?? node).AsScalar().Number;
        }

        return numbers;
    }

    private static object Whole(Type type, ContentScalar scalar)
    {
        try
        {
            // 3.0 and 1e3 pass as 3 and 1000. 2.5 is refused here because ChangeType would round
            // it silently, and 300 for a byte overflows and is reported below.
            return double.IsInteger(scalar.Number)
                ? Convert.ChangeType(scalar.Number, type, CultureInfo.InvariantCulture)
                : throw scalar.Error($"'{scalar.Text}' is not a whole number");
        }
        catch (OverflowException)
        {
            throw scalar.Error($"'{scalar.Text}' is out of range");
        }
    }

    private static object Choice(Type type, ContentScalar scalar)
    {
        var names = Enum.GetNames(type);
        // Both sides are normalised and case is ignored, so top-left finds TopLeft.
        var wanted = TypeShape.Normalize(scalar.Text);
        return Array.Find(names, name => TypeShape.Normalize(name).Equals(wanted, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse(type, found)
            : throw scalar.Error($"'{scalar.Text}' is not one of {string.Join(", ", names)}");
    }
}
