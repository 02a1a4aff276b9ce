using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using DescriptionAttribute = System.ComponentModel.DescriptionAttribute;

namespace VLMA.Utility;

/// <summary>Small extensions of enumerations, texts, collections and nodes.</summary>
public static partial class BaseExtension
{
    /// <summary>The member's description, or else its name.</summary>
    public static string ToDescription<T>(this T value)
        where T : struct, Enum =>
        Descriptions<T>.Table.TryGetValue(value, out var text) ? text : value.ToString();

    /// <summary>Tests the reference alone: a destroyed node is not null.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? value) => value is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? value) => value is not null;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNotNullOrEmpty([NotNullWhen(true)] this string? text) => !string.IsNullOrEmpty(text);

    /// <summary>Removes a suffix once, unless it is the whole text.</summary>
    public static string TrimEndStr(this string text, string suffix) =>
        suffix.Length < text.Length && text.EndsWith(suffix, StringComparison.Ordinal) ? text[..^suffix.Length] : text;

    public static void SetRectSize(this UiRect rect, Vector2 start, Vector2 end, float factor) =>
        rect.Size = Vector2.Lerp(start, end, Math.Clamp(factor, 0, 1));

    /// <summary>Sets the layer of a node and of everything below it.</summary>
    public static void ChangeLayer(this Node node, int layer)
    {
        foreach (var child in node.Children)
        {
            child.ChangeLayer(layer);
        }

        node.Layer = layer;
    }

    private static class Descriptions<T>
        where T : struct, Enum
    {
        public static readonly FrozenDictionary<T, string> Table =
            Enum.GetValues<T>().Distinct().ToFrozenDictionary(value => value, Describe);

        private static string Describe(T value) =>
            typeof(T).GetField(value.ToString())?.GetCustomAttributes<DescriptionAttribute>().ToArray() is [var only]
                ? only.Description
                : value.ToString();
    }
}
