namespace Game.Data;

/// <summary>Reads the per-level arrays of the records. Outside an array there is nothing: 0 or null.</summary>
public static class LevelTable
{
    /// <summary>The value at a level, counted from 1.</summary>
    public static T? AtLevel<T>(this T[] table, int level) => table.StepFrom(level - 1);

    /// <summary>The value for the step from a level to the next.</summary>
    public static T? StepFrom<T>(this T[] table, int level) =>
        level >= 0 && level < table.Length ? table[level] : default;
}
