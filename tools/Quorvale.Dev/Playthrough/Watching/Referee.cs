namespace Quorvale.Dev;

/// <summary>Watches a driven game frame by frame. It throws when the coins do not add up or someone is stuck.</summary>
public sealed class Referee
{
    private const float LookSeconds = 1;

    private readonly GameDriver game;
    private readonly StallWatch stalls = new();
    private float unwatched;

    public Referee(GameDriver game)
    {
        this.game = game;
        game.Stepped += Watch;
    }

    /// <summary>Raised about once a second in a restaurant, with the game time that has passed.</summary>
    public event Action<float>? Looked;

    public Ledger Ledger { get; } = new();

    public ScreenWatch Screens { get; } = new();

    private void Watch()
    {
        Ledger.Observe();
        unwatched += game.Ads.OnScreen is null ? Time.Delta : 0;
        if (unwatched >= LookSeconds && Sight.IsInRestaurant)
        {
            Ledger.Audit();
            stalls.Look();
            Screens.Look();
            Looked?.Invoke(unwatched);
            unwatched = 0;
        }
    }
}
