/*
 * Covers the tutorial's steps, the arrows and finger that point the way, and the rules that start
 * and end a step. Play writes the finished steps into the store before the launch, and so decides
 * where the tutorial resumes. A test that never calls Play is launched with "upgrade" finished,
 * which puts the tutorial behind it. Tests then build, walk, tap or spend, and look up the result
 * through CurrentStep and Arrow. The arrows for the main line and for the next restaurant work
 * apart from the steps and have tests of their own.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class TutorialTests : ScreenTestBase
{
    private TutorialManager Tutorial => Hub.TutorialManager;

    /// <summary>
    /// Null has two meanings: the tutorial is finished, or the next step is still waiting for its
    /// trigger. IsTutorialFinished tells them apart.
    /// </summary>
    private string? CurrentStep => Tutorial.CurrentTutorialSO?.ID;

    private ConstructionManager Constructions => Restaurants.ConstructionManager;

    /// <summary>
    /// Unknown names are skipped, and the last known one in the saved order counts: "fetch,grill"
    /// resumes at fetch, the step after grill, and "coins,grill,gone" does too, although desk is
    /// missing. A list with "upgrade" in it is finished even when "coins" comes after it.
    /// </summary>
    [Theory]
    [InlineData("", "coins")]
    [InlineData("gone,lost", "coins")]
    [InlineData("coins,grill,gone", "fetch")]
    [InlineData("fetch,grill", "fetch")]
    [InlineData("upgrade,coins", null)]
    public void A_launch_resumes_after_the_latest_step_that_the_table_knows(string finished, string? step)
    {
        Play(finished);

        Assert.Equal((step, step is null), (CurrentStep, Tutorial.IsTutorialFinished));
        Assert.Equal(step is not null, Arrow<GuideArrow>() is not null);
    }

    [Fact]
    public void The_arrow_leads_from_step_to_step_and_passes_those_already_done()
    {
        Play(finishedSteps: "");
        // With the grill already built, its step has nothing left to ask, so the loop below goes
        // from desk straight to fetch. The step still appears among the finished ones at the end.
        Build("Grill", "OctopusResourceArea");
        var arrow = Arrow<GuideArrow>()!;

        foreach (var next in new[] { "desk", "fetch", "deliver" })
        {
            // The target is read anew in each round, since the same arrow moves on when a step
            // ends.
            Driver.WalkTo(arrow.Target);
            Driver.Until(() => CurrentStep == next, seconds: 5);
        }

        Assert.Equal(TutorialSite.Japan.DropOff, arrow.Target);
        // During "deliver" the arrow depends on the player's hands: it points to the drop-off
        // while something is carried and back to the pick-up once they are empty.
        Driver.WalkTo(arrow.Target);
        Driver.Until(() => !Hub.Player.IsCarrying, seconds: 2);
        Driver.Step();
        Assert.Equal(TutorialSite.Japan.PickUp, arrow.Target);

        Build("PorterPost");
        // Saved by hand because the stored text is compared below. At this point "deliver" is done
        // and "upgrade" has not begun, hence no step, no visible arrow and no finished tutorial.
        Tutorial.Save();
        Assert.Equal((null, false), (CurrentStep, arrow.arrow_0.IsActive));
        Assert.Equal(
            """{"finished_ids":["coins","desk","grill","fetch","deliver"]}""",
            Preferences.GetString(TutorialManager.SAVE_KEY));
    }

    [Fact]
    public void A_step_that_resumes_before_its_restaurant_has_loaded_still_gets_its_arrow()
    {
        // Coins and finished step are both stored before the launch, so the next step can begin
        // while the game is still starting.
        Stored.SetString("QV.SH.PackageManager", """{"coin":30}""");

        Play(finishedSteps: "coins");

        var arrow = Arrow<GuideArrow>()!;
        var trigger = Constructions.GetConstruction("CashDesk")!.UnlockTriggerPos with { Y = 0.22f };
        Assert.Equal((true, trigger), (arrow.arrow_0.IsActive, arrow.Target));
        // A dot product above 0.99 allows the arrow about eight degrees off the line from the
        // player to the trigger.
        Assert.True(Vector3.Dot(arrow.arrow_1.Forward, Vector3.Normalize(trigger - Hub.Player.Node.Position)) > 0.99f);
    }

    [Fact]
    public void The_finger_leads_to_the_upgrade_even_after_a_retreat_and_then_the_tutorial_ends()
    {
        Play(finishedSteps: "deliver");
        Build("PufferResourceArea_1");

        // The first tap opens the dialog, which is closed with nothing bought. The finger has to
        // return, so that the second tap opens it again and the third buys level 2.
        TapWhereTheFingerIs();
        Driver.Tap("UpgradeDialog/Close");
        TapWhereTheFingerIs();
        TapWhereTheFingerIs();
        Driver.Tap("UpgradeDialog/Close");

        Assert.Equal((2, true), (Hub.Player.Level, Tutorial.IsTutorialFinished));
        Assert.DoesNotContain(Scenes.FindAll<FingerAniPresenter>(), finger => finger.IsActive);
        Assert.Null(Arrow<GuideArrow>());
        Assert.True(Tracker.HasSendAFKey("finish_tutorial"));
    }

    [Fact]
    public void Moving_on_drops_the_first_restaurants_lessons_and_their_arrow_but_keeps_the_finger()
    {
        Play(finishedSteps: "grill");
        Build("PufferResourceArea_1");
        Assert.Equal(("fetch", true), (CurrentStep, Arrow<GuideArrow>()!.IsGuiding));

        Driver.TravelTo("Restaurant_Korea");
        // The arrow object is still active, so Arrow finds it, but it no longer guides. Only the
        // upgrade step outlives the trip.
        Assert.Equal(("upgrade", false), (CurrentStep, Arrow<GuideArrow>()!.IsGuiding));

        TapWhereTheFingerIs();
        TapWhereTheFingerIs();
        Assert.True(Tutorial.IsTutorialFinished);
    }

    /// <summary>
    /// The cases run with the grill built and 40 coins. A building's trigger counts only while the
    /// building is still to be bought, so CashDesk holds and Grill does not. For the money check an
    /// unknown building is no obstacle, but 41 coins or a word for a number is. An empty grill
    /// satisfies an amount of 0, not of 1.
    /// </summary>
    [Theory]
    [InlineData(TutorialTriggerType.Unknown, "", false)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlocked, "CashDesk", true)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlocked, "Grill", false)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlocked, "", false)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlockedAndMoneyEnough, "Nowhere,40", true)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlockedAndMoneyEnough, "CashDesk,41", false)]
    [InlineData(TutorialTriggerType.BuildingTriggerShownUnlockedAndMoneyEnough, "CashDesk,few", false)]
    [InlineData(TutorialTriggerType.ProcessingAreaHaveCommodity, "Grill,Octopus,0", true)]
    [InlineData(TutorialTriggerType.ProcessingAreaHaveCommodity, "Grill,Octopus,1", false)]
    [InlineData(TutorialTriggerType.ProcessingAreaHaveCommodity, "CashDesk,Octopus,0", false)]
    [InlineData(TutorialTriggerType.CashierHasMoney, "", false)]
    [InlineData(TutorialTriggerType.RevolvingTableDirtyTableCountGE3, "", false)]
    [InlineData(TutorialTriggerType.IsRestaurant1Unlocked, "", true)]
    public void A_step_starts_only_on_a_well_formed_trigger_that_holds(
        TutorialTriggerType type, string parameter, bool holds)
    {
        Driver.Build("Grill");
        GiveCoins(40);

        Assert.Equal(holds, TutorialRules.JudgeSoBeTriggered(new() { TriggerType = type, TriggerParam = parameter }));
    }

    /// <summary>
    /// The grill is at level 1, and an unknown building counts as level 0, so "Nowhere,0" is met.
    /// An unknown action fails even at 0. With a role as alternative, the standing Grill makes up
    /// for an unreached 9, but not for a count that is no number.
    /// </summary>
    [Theory]
    [InlineData(TutorialEndConditionType.BuildingUnlocked, "Grill,1", true)]
    [InlineData(TutorialEndConditionType.BuildingUnlocked, "Grill,2", false)]
    [InlineData(TutorialEndConditionType.BuildingUnlocked, "Nowhere,0", true)]
    [InlineData(TutorialEndConditionType.BuildingUnlocked, "Grill", false)]
    [InlineData(TutorialEndConditionType.ActionTypeParam, "clean_plates,1", true)]
    [InlineData(TutorialEndConditionType.ActionTypeParam, "gain_cashier,1", false)]
    [InlineData(TutorialEndConditionType.ActionTypeParam, "juggled,0", false)]
    [InlineData(TutorialEndConditionType.ActionTypeParamOrHaveRole, "cashier,9,Grill", true)]
    [InlineData(TutorialEndConditionType.ActionTypeParamOrHaveRole, "cashier,many,Grill", false)]
    [InlineData(TutorialEndConditionType.ActionTypeParamOrHaveRole, "coins,40,Nowhere", true)]
    // The first restaurant charges a fifth less: 50 costs the 40 in the wallet, 60 costs 45.
    [InlineData(TutorialEndConditionType.ActionTypeParamOrHaveRole, "coins,50,Nowhere", true)]
    [InlineData(TutorialEndConditionType.ActionTypeParamOrHaveRole, "coins,60,Nowhere", false)]
    [InlineData(TutorialEndConditionType.ChangeRestaurantCount, "1", false)]
    public void A_step_ends_only_on_a_well_formed_condition_that_is_met(
        TutorialEndConditionType type, string parameter, bool met)
    {
        Driver.Build("Grill");
        // Supplies the single plate that "clean_plates,1" asks for.
        Hub.Player.AddCleanPlatesCount();
        GiveCoins(40);
        var step = new TutorialSO { EndConditionType = type, EndConditionParam = parameter };

        Assert.Equal(met, Tutorial.JudgeTutorialSoHasFinished(step));
    }

    [Fact]
    public void The_main_line_arrow_waits_for_fifteen_affordable_seconds_in_a_row()
    {
        // Ten coins pay for the desk and nine do not. The ten seconds before the dip must not
        // count: added to the later 14.9 they would long have shown the arrow, which is due only
        // after fifteen without a break.
        GiveCoins(10);
        Driver.Wait(10);
        Wallet.ConsumeCoin(1);
        Driver.Wait(2);
        GiveCoins(1);
        Driver.Wait(14.9f);
        Assert.Null(Arrow<NormalMainLineConstructionGuideArrow>());

        Driver.Wait(2.2f);
        var desk = Constructions.GetConstruction("CashDesk")!;
        Assert.Equal(desk.UnlockTriggerPos, Arrow<NormalMainLineConstructionGuideArrow>()?.Target);

        // One coin too few takes the arrow away within a single frame, with no delay like the one
        // before it appeared.
        Wallet.ConsumeCoin(1);
        Driver.Step();
        Assert.Null(Arrow<NormalMainLineConstructionGuideArrow>());
    }

    [Fact]
    public void The_departure_arrow_shows_from_the_unlock_until_the_trip()
    {
        // The statue is what opens the way to the next restaurant, so the arrow to the boarding
        // spot appears with it.
        Build("Statue");
        var boardingSpot = Restaurants.Entrance!.NextRestaurantTrigger!.Position;
        Assert.Equal(boardingSpot, Arrow<ChangeRestaurantGuideArrow>()?.Target);

        Driver.TravelTo("Restaurant_Korea");

        Assert.Null(Arrow<ChangeRestaurantGuideArrow>());
    }

    [Fact]
    public void The_marker_bobs_without_rest_and_the_pointer_nudges_twice_five_seconds_after_its_last_nudge()
    {
        Build("Statue");
        var arrow = Arrow<ChangeRestaurantGuideArrow>()!;
        var (marker, pointer) = (arrow.arrow_0.Children[0], arrow.arrow_1.Children[0]);
        List<float> nudges = [];

        while (nudges.Count < 3)
        {
            // A nudge is counted when the pointer rises past 2.5, and it has to drop below first,
            // or one nudge would be counted over and over.
            Driver.Until(() => pointer.LocalPosition.Z < 2.5f, seconds: 1);
            Driver.Until(() => pointer.LocalPosition.Z > 2.5f, seconds: 7);
            nudges.Add(Time.Now);
        }

        // Times are relative to the first nudge. The second follows after one second, lasts about
        // one itself, and five seconds of rest bring the next pair to 7. Rounding absorbs the
        // frames.
        Assert.Equal([0, 1, 7], nudges.Select(time => MathF.Round(time - nudges[0])));
        // The marker must pass both a low and a high point in a short time, which shows that it
        // keeps moving while the pointer rests.
        Driver.Until(() => marker.LocalPosition.Y < 1.4f, seconds: 2);
        Driver.Until(() => marker.LocalPosition.Y > 2, seconds: 1);
    }

    /// <summary>
    /// The main-line arrow takes over from the tutorial's arrow without a word, so it keeps its colour; only the way to
    /// the next restaurant, which may show beside either, has its own. Each is drawn behind the owner where they meet.
    /// </summary>
    [Fact]
    public void The_arrows_to_what_to_do_next_look_alike_and_the_one_to_the_next_restaurant_differs()
    {
        WorldArrow[] arrows = [Hub.GenTutorialGuideArrow(), Hub.GenMainLineGuideArrow(), Hub.GenChangeRestaurantGuideArrow()];
        var (step, mainLine, departure) = (ColoursOf(arrows[0]), ColoursOf(arrows[1]), ColoursOf(arrows[2]));

        Assert.Equal(step, mainLine);
        Assert.NotEqual(step, departure);
        Assert.All(arrows, arrow => Assert.NotNull(arrow.Node.GetInParents<GivesWayToNeverHidden>()));

        // Joins the colours of all shapes in order, so two arrows are equal only if they match
        // shape by shape.
        static string ColoursOf(WorldArrow arrow) => string.Join(
            " ",
            arrow.Node.AllInChildren<MeshRenderer>().SelectMany(each => each.Mesh!.Shapes).Select(shape => shape.Color));
    }

    /// <summary>
    /// Inactive arrows are passed over and none at all gives null. Two active ones of the same type
    /// make SingleOrDefault throw, so a duplicate fails the test.
    /// </summary>
    private static T? Arrow<T>()
        where T : WorldArrow => Scenes.FindAll<T>().SingleOrDefault(arrow => arrow.IsActive);

    private void TapWhereTheFingerIs()
    {
        // Insists on exactly one active finger and uses its position as the point on the screen to
        // tap. Settling afterwards lets the dialog finish before the next look.
        var finger = Assert.Single(Scenes.FindAll<FingerAniPresenter>(), each => each.IsActive).Node.Position;
        Driver.Tap(new Vector2(finger.X, finger.Y));
        Driver.Settle();
    }
}
