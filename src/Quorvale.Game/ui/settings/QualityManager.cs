/// <summary>The player's graphics-quality choice. Unlike the switches, it is stored as soon as it changes.</summary>
public sealed class QualityManager : Singleton<QualityManager>
{
    public const string SAVE_KEY = "QV.SH.QualityManager";

    /// <summary>
    /// Read once, when the instance is built, so a server value that changes later does not alter
    /// what Auto means here.
    /// </summary>
    private readonly QualityLevel currentAutoQualityLevel;

    public QualityManager()
    {
        CurrentQualityType = (QualityType)Preferences.GetInt(SAVE_KEY, (int)QualityType.Auto);
        // A stored number outside the enum, say 7, matches no choice, so it is replaced by Auto
        // and written back at once.
        if (!Enum.IsDefined(CurrentQualityType))
        {
            Store(QualityType.Auto);
        }

        currentAutoQualityLevel = GetServerDefaultQualityLevel();
    }

    /// <summary>What the player can choose.</summary>
    public enum QualityType
    {
        /// <summary>
        /// Lies outside the engine's indexes; the three forced values equal the numbers in
        /// QualityLevel, which LevelOf relies on when it casts.
        /// </summary>
        Auto = -1,
        ForceLow = 0,
        ForceMedium = 1,
        ForceHigh = 2,
    }

    /// <summary>The engine's quality levels, by index.</summary>
    public enum QualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public QualityType CurrentQualityType { get; private set; }

    /// <summary>The level that the automatic choice stands for.</summary>
    public static QualityLevel GetServerDefaultQualityLevel() =>
        AppConfigManager.Instance.TryGetNumValue("quality") is { } quality && Enum.IsDefined((QualityLevel)(int)quality)
            ? (QualityLevel)(int)quality
            : QualityLevel.High;

    /// <summary>
    /// An undefined level falls back to index 0, which is Low.
    /// </summary>
    public static void Apply(QualityLevel level) => Screen.Quality = Enum.IsDefined(level) ? (int)level : 0;

    public void AutoApply() => Apply(LevelOf(CurrentQualityType));

    public void SetGraphicsType(QualityType type)
    {
        if (type == CurrentQualityType)
        {
            return;
        }

        // Worked out before Store overwrites the old choice. Going from Auto, while it stands for
        // High, to ForceHigh leaves the engine alone and just saves the choice; this relies on
        // AutoApply having run earlier.
        var isAlreadyApplied = CurrentQualityType == QualityType.Auto && LevelOf(type) == currentAutoQualityLevel;
        if (!isAlreadyApplied)
        {
            Apply(LevelOf(type));
        }

        Store(type);
    }

    private QualityLevel LevelOf(QualityType type) =>
        type == QualityType.Auto ? currentAutoQualityLevel : (QualityLevel)type;

    private void Store(QualityType type)
    {
        CurrentQualityType = type;
        Preferences.SetInt(SAVE_KEY, (int)type);
    }
}
