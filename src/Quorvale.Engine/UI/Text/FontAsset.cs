namespace Quorvale.Engine;

/// <summary>A list of system font families. Each character is taken from the first family that has it.</summary>
[Asset("fonts")]
public sealed class FontAsset : IKeyed
{
    /// <summary>The font of a label that names none.</summary>
    public const string DefaultKey = "Body";

    public string Key { get; private set; } = "";

    public string Name => Key;

    public string[] Families { get; init; } = [];

    /// <summary>Characters that the font must be able to show to be of use.</summary>
    public string Sample { get; init; } = "";

    /// <summary>What to install when no font on the machine has the sample's characters.</summary>
    public string Package { get; init; } = "";
}
