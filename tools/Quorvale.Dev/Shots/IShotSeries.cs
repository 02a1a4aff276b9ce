namespace Quorvale.Dev;

/// <summary>Pictures of one corner of the game. <c>./dev shots</c> runs them all.</summary>
public interface IShotSeries
{
    /// <summary>What the series' file names begin with.</summary>
    string Name { get; }

    void Take(Photographer camera);
}
