namespace Quorvale.Dev;

/// <summary>A visit to one corner of the game, with pictures taken on the way. <c>./dev shots</c> runs them all.</summary>
public interface IShotSeries
{
    /// <summary>What the series' file names begin with.</summary>
    string Name { get; }

    void Take(Photographer camera);
}
