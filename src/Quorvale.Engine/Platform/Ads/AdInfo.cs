namespace Quorvale.Engine;

/// <summary>The ad that an event is about. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string UnitId,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeId,
    double Revenue);
