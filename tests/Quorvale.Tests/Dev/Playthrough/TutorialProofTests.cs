using System.Globalization;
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

    /// <summary>
    /// The game is closed in every step, and in every wait between two, after so many moves in it; from the start, or
    /// only once it has been played for some minutes, so that the first launch has counted a lot.
    /// </summary>
    [Theory]
    [InlineData(RestaurantList.Japan, Never, 0)]
    [InlineData(RestaurantList.Japan, 0, 0)]
    [InlineData(RestaurantList.Japan, 3, 0)]
    [InlineData(RestaurantList.Japan, 0, 9)]
    [InlineData(RestaurantList.America, Never, 0)]
    [InlineData(RestaurantList.America, 0, 0)]
    [InlineData(RestaurantList.America, 3, 0)]
    [InlineData(RestaurantList.America, 0, 9)]
    public void The_guides_alone_lead_to_the_second_restaurant_wherever_the_game_is_closed(
        RestaurantList list, int closeAfterMoves, int firstCloseMinutes)
    {
        using var game = new TestGame(TestGame.Options with { Store = Installation.Fresh(list) });
        var hands = new Hands(game);
        var guides = new Guides(hands);
        var visits = new Dictionary<string, (int Moves, TimeSpan Spent)>();
        var (latestStep, lastGuided) = ("the start", game.Clock.Now);
        var relaunch = new AfterRelaunch();
        var begun = game.Clock.Now;
        game.UntilPlayable();

        while (!Tutorial.IsTutorialFinished)
        {
            latestStep = Tutorial.CurrentTutorialSO?.ID ?? latestStep;
            var stage = Tutorial.CurrentTutorialSO?.ID ?? $"the wait after {latestStep}";
            var ((moves, spent), start) = (visits.GetValueOrDefault(stage), game.Clock.Now);
            if (moves == closeAfterMoves && game.Clock.Now - begun >= TimeSpan.FromMinutes(firstCloseMinutes))
            {
                relaunch.Begin(stage);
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
            relaunch.AssertTheArrowLeadsOnWithinOneTrip(stage);
        }

        Assert.False(GameCenter.Instance.RestaurantManager.IsInFirstRestaurant);
    }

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

    /// <summary>
    /// What a relaunch costs the player who follows the arrow: a launch forgets what he did, so a step that counts his
    /// doings may ask for them again. Once the step would have ended had the game not been closed, counting what he
    /// did before, the arrow has to lead on within one trip: by his next arrival where it points, and within the time
    /// that a trip takes him, for he may also stand there and wait.
    /// </summary>
    private sealed class AfterRelaunch
    {
        private const float ThereDistance = 1.5f;
        private const float AwayDistance = 2.5f;
        private const float TripSeconds = 20;

        private readonly Dictionary<string, int> before = [];
        private string? stage;
        private float? dueSince;
        private int trips;
        private bool isThere;

        public void Begin(string closedIn)
        {
            foreach (var action in CountedActions())
            {
                before[action] = before.GetValueOrDefault(action) + (TutorialRules.ActionCount(action) ?? 0);
            }

            (stage, dueSince, trips, isThere) = (closedIn, null, 0, true);
        }

        public void AssertTheArrowLeadsOnWithinOneTrip(string now)
        {
            if (now != stage || Tutorial.CurrentTutorialSO is not { } step || !WouldHaveEnded(step)
                || Guides.Arrow is not { } target)
            {
                return;
            }

            dueSince ??= Time.Now;
            var distance = Vector2.Distance(
                Footprint.Flatten(GameCenter.Instance.Player.Node.Position), Footprint.Flatten(target));
            trips += !isThere && distance < ThereDistance ? 1 : 0;
            isThere = distance < (isThere ? AwayDistance : ThereDistance);
            Assert.True(
                trips <= 1 && Time.Now - dueSince <= TripSeconds,
                $"After a relaunch in {now}, the arrow still points at {target}, {trips} trips and "
                + $"{Time.Now - dueSince:0} s after the step would have ended.");
        }

        private static IEnumerable<string> CountedActions() =>
            SOCenter.Instance.TutorialSOCenter.CurrentTutorialSoDict()!.Values
                .Where(step => step.EndConditionType is TutorialEndConditionType.ActionTypeParam
                    or TutorialEndConditionType.ActionTypeParamOrHaveRole)
                .Select(step => step.EndConditionParam.Split(",")[0])
                .Where(action => action != "coins")
                .Distinct();

        private bool WouldHaveEnded(TutorialSO step)
        {
            if (step.EndConditionParam.Split(",") is not [var action, var count, ..] || !before.ContainsKey(action))
            {
                return Tutorial.JudgeTutorialSoHasFinished(step);
            }

            var isDone = before[action] + TutorialRules.ActionCount(action) >= int.Parse(count, CultureInfo.InvariantCulture);
            return isDone || Tutorial.JudgeTutorialSoHasFinished(step);
        }
    }
}
