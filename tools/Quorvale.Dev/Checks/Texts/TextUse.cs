namespace Quorvale.Dev;

/// <summary>A place that asks for a text, with the label that shows it and what code writes round it there.</summary>
internal sealed record TextUse(string Key, SourceLocation Source, Label? Label = null)
{
    public string Before { get; init; } = "";

    public string After { get; init; } = "";
}
