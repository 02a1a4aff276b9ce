using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The survey of where the joystick leaves the owner stuck, which must push him where a player would.</summary>
public sealed class SnagSurveyTests : IDisposable
{
    /// <summary>Long enough for a survey of one work spot to get well under way.</summary>
    private const float ChaseSeconds = 15;

    private readonly TestGame game = new(TestGame.Options with { Prepare = Shortcuts.WithoutInterruptions });

    public SnagSurveyTests()
    {
        game.UntilPlayable();
        game.BuildEverything();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pushes_beside_the_spot_from_which_he_travels_keep_him_in_the_restaurant_surveyed()
    {
        var boarding = Footprint.Flatten(Scenes.FindAll<HelicopterTrigger>().Single(spot => spot.IsActive).Node.Position);

        var survey = new SnagSurvey(game);
        survey.Run(only: point => Vector2.Distance(point, boarding) < 1.5f);

        Assert.True(survey.Pushes > 0);
        Assert.Equal("Restaurant_Japan", GameCenter.Instance.RestaurantManager.CurrentRestaurantID);
    }

    /// <summary>
    /// A short drag up the screen and to the right from the fryer's work spot slides him along its counter, and the
    /// fryer, whose work zone he has not left, calls him back a second later: in the window the drag did nothing. Zones
    /// take no notice of him while he chases the thief, so a chase under way must not hide it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flick_along_the_counter_that_the_fryer_undoes_is_reported(bool inAChase)
    {
        if (inAChase)
        {
            var owner = GameCenter.Instance.Player;
            var escaped = Time.Now + ChaseSeconds;
            owner.StartArrest();
            game.Stepped += () =>
            {
                if (owner.IsArresting && Time.Now > escaped)
                {
                    owner.StopArrest(false);
                }
            };
        }

        var upAndRight = Vector2.Transform(Vector2.Normalize(Vector2.One), Matrix3x2.CreateRotation(float.DegreesToRadians(Player.JoystickTurnDegrees)));

        var survey = new SnagSurvey(game);
        survey.LeaveWorkSpots(only: id => id == "FriedShrimpStation");

        Assert.Contains(survey.Recalls, recall => recall.Seconds < 0.5f && Vector2.Dot(recall.Way, upAndRight) > MathF.Cos(float.DegreesToRadians(10)));
    }
}
