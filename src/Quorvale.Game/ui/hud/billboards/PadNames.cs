/// <summary>
/// Where the names of a restaurant's pads stand, by the id of the construction that each pad offers: at which side of
/// the pad, and how much further, where a crowded pad leaves no side free. A pad that is not listed has its name below.
/// </summary>
public sealed class PadNames : Component
{
    [Authored] private readonly Dictionary<string, PadName> names = [];

    /// <summary>Where the name of a construction's pad stands.</summary>
    public PadName Of(string id) => names.GetValueOrDefault(id) ?? PadName.Below;
}
