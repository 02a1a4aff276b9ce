namespace Quorvale.Engine;

/// <summary>The way a stack runs: top to bottom, or left to right.</summary>
public enum LayoutDirection
{
    Vertical,
    Horizontal,
}
