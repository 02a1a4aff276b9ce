using Quorvale.Dev;

namespace Quorvale.Tests;

/// <summary>The survey of where the joystick leaves the owner stuck, which must push him where a player would.</summary>
public sealed class SnagSurveyTests
{
    [Fact]
    public void Pushes_beside_the_spot_from_which_he_travels_keep_him_in_the_restaurant_surveyed()
    {
        using var game = new TestGame(TestGame.Options with { Prepare = Shortcuts.WithoutInterruptions });
        game.UntilPlayable();
        game.BuildEverything();
        var boarding = Footprint.Flatten(Scenes.FindAll<HelicopterTrigger>().Single(spot => spot.IsActive).Node.Position);

        var survey = new SnagSurvey(game);
        survey.Run(only: point => Vector2.Distance(point, boarding) < 1.5f);

        Assert.True(survey.Pushes > 0);
        Assert.Equal("Restaurant_Japan", GameCenter.Instance.RestaurantManager.CurrentRestaurantID);
    }
}
