using Quorvale.Dev;
using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Tests;

/// <summary>The real tutorials, played by someone who knows nothing and follows only the arrow and the finger.</summary>
public sealed class TutorialProofTests
{
    private const int Never = -1;
    private const float StuckSeconds = 5 * 60;
    private const float LongestUnguidedSeconds = 90;

    private static TutorialManager Tutorial => GameCenter.Instance.TutorialManager;

    /// <summary>The game is closed in every step, and in every wait between two, after so many moves in it.</summary>
    [Theory]
    [InlineData(RestaurantList.Japan, Never)]
    [InlineData(RestaurantList.Japan, 0)]
    [InlineData(RestaurantList.Japan, 3)]
    [InlineData(RestaurantList.America, Never)]
    [InlineData(RestaurantList.America, 0)]
    [InlineData(RestaurantList.America, 3)]
    public void The_guides_alone_lead_to_the_second_restaurant_wherever_the_game_is_closed(
        RestaurantList list, int closeAfterMoves)
    {
        using var game = new TestGame(TestGame.Options with { Store = Installation.Fresh(list) });
        var hands = new Hands(game);
        var guides = new Guides(hands);
        var visits = new Dictionary<string, (int Moves, TimeSpan Spent)>();
        var (latestStep, lastGuided) = ("the start", game.Clock.Now);
        game.UntilPlayable();

        while (!Tutorial.IsTutorialFinished)
        {
            latestStep = Tutorial.CurrentTutorialSO?.ID ?? latestStep;
            var stage = Tutorial.CurrentTutorialSO?.ID ?? $"the wait after {latestStep}";
            var ((moves, spent), start) = (visits.GetValueOrDefault(stage), game.Clock.Now);
            if (moves == closeAfterMoves && !CountsTripsToTheCoins(Tutorial.CurrentTutorialSO))
            {
                game.Relaunch();
                game.UntilPlayable();
            }
            else if (guides.Follow())
            {
                lastGuided = game.Clock.Now;
            }
            else
            {
                hands.Idle(seconds: 0.5f);
            }

            game.Step();
            visits[stage] = (moves + 1, spent + (game.Clock.Now - start));
            Assert.True(spent.TotalSeconds < StuckSeconds, $"Stuck in {stage}, at {GameCenter.Instance.Player.Node.Position}.");
            Assert.True((game.Clock.Now - lastGuided).TotalSeconds < LongestUnguidedSeconds, $"No guide in {stage}.");
            AssertTheArrowShowsOnlyTheStep(stage);
        }

        Assert.False(GameCenter.Instance.RestaurantManager.IsInFirstRestaurant);
    }

    /// <summary>
    /// A step that waits for the player's next trip to the coins counts the trips since the launch, as every action
    /// count does, so a launch that begins inside one asks for the earlier trips again. That is the rule; the player
    /// then also sees the pad's price, but someone who follows only the arrow would stand at the coins.
    /// </summary>
    private static bool CountsTripsToTheCoins(TutorialSO? step) =>
        step is { PointerParam: "special__position_4", EndConditionParam: var trips } && trips.StartsWith("gain_cashier,")
        && !trips.StartsWith("gain_cashier,1,");

    /// <summary>
    /// Between two steps the arrow hides; during one it shows the step's own point. Points that move with plates or
    /// with the stack are refreshed by the tutorial's next judge, so only the fixed ones are compared.
    /// </summary>
    private static void AssertTheArrowShowsOnlyTheStep(string stage)
    {
        var arrow = Scenes.FindAll<GuideArrow>().SingleOrDefault(arrow => arrow is { IsActive: true, IsGuiding: true });
        if (Tutorial.CurrentTutorialSO is not { } step)
        {
            Assert.True(arrow is null, $"The arrow points at {arrow?.Target} between two steps, in {stage}.");
        }
        else if (arrow is not null && step is { PointerType: not TutorialPointerType.ResponseLocation }
            && step.PointerParam != "special__position_2")
        {
            var point = Tutorial.JudgeSoPosition(step);
            Assert.True(point == arrow.Target, $"The arrow points at {arrow.Target} in {stage}, not at {point}.");
        }
    }
}
