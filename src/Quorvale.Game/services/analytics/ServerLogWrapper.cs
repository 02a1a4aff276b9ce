using System.Text.Json.Serialization;

/// <summary>The body of one upload of the server event log.</summary>
public sealed record ServerLogWrapper(
    [property: JsonPropertyName("data")] List<ServerLogWrapperEvent> Data,
    [property: JsonPropertyName("header")] OrderedDictionary<string, object> Header);
