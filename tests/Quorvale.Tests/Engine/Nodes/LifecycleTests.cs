/*
 * Checks when nodes and their components are created, enabled, started and destroyed as scenes
 * load, parents change and launches end. Where order matters, Witness components note their hooks
 * and TakeTestimony returns the notes and empties them, so a reading covers only what happened
 * since the last one. Each test owns its game, and the engine's work is moved on by game.Step.
 */
namespace Quorvale.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_is_wired_before_any_hook_and_created_before_anything_starts()
    {
        using var game = TestGame.Empty();

        var load = Scenes.Load("two-witnesses", LoadMode.Additive, holdActivation: true);
        game.Step(5);
        // While activation is held, progress waits at 0.9 and the scene does not count as loaded,
        // however many steps pass.
        Assert.Equal((0.9f, false), (load.Progress, Scenes.IsLoaded("two-witnesses")));

        load.AllowActivation();
        game.Step();

        Assert.True(load.IsDone);
        // A knows B before B's own create has run, so references are set ahead of the hooks.
        // Create and enable come in pairs for one node after the other, then the starts, then the
        // updates, all within one step.
        Assert.Equal(
            "A create knowing B, A enable, B create, B enable, A start, B start, A update, B update",
            Witness.TakeTestimony());
    }

    [Fact]
    public void An_inactive_node_is_not_created_until_it_is_shown_and_starts_only_once()
    {
        using var game = TestGame.Empty();
        var parent = new Node("Parent");
        // The parent is hidden before the witness is added; otherwise its create would be noted at
        // once or in the next step.
        parent.SetActive(false);
        new Node("A", parent).Add<Witness>();
        game.Step();
        Assert.Equal("", Witness.TakeTestimony());

        parent.SetActive(true);
        game.Step();
        parent.SetActive(false);
        game.Step();
        parent.SetActive(true);
        game.Step();
        parent.Destroy();
        game.Step();

        // The second showing brings enable and update but neither create nor start. A step that
        // follows a hide or a destroy brings no update.
        Assert.Equal(
            "A create, A enable, A start, A update, A disable, A enable, A update, A disable, A destroy",
            Witness.TakeTestimony());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void Loading_and_unloading_take_only_what_belongs_to_the_scene()
    {
        using var game = TestGame.Empty();
        Scenes.Load("two-witnesses");
        game.Step(2);
        var (stray, kept) = (new Node("Stray"), new Node("Kept"));
        kept.KeepAcrossScenes();

        Scenes.Load("bare", LoadMode.Additive);
        game.Step(2);
        // Made while both scenes are loaded, this node outlives "two-witnesses", so it does not
        // belong to that scene as the stray does.
        var newcomer = new Node("Newcomer");
        Scenes.Unload("two-witnesses").Forget();
        game.Step();
        Assert.Equal((false, true, true), (stray.IsAlive, kept.IsAlive, newcomer.IsAlive));

        // Without LoadMode.Additive a load replaces what is there, so the newcomer goes and only
        // the node kept across scenes stays.
        Scenes.Load("two-witnesses");
        game.Step(2);
        Assert.Equal((true, false), (kept.IsAlive, newcomer.IsAlive));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var game = TestGame.Empty();
        game.ExpectsFailures = true;
        var reached = false;
        // The failing callback is registered first, so the second shows that the rest of the frame
        // still runs.
        Launch.Lifetime.After(0, () => throw new InvalidOperationException("Burnt"));
        Launch.Lifetime.After(0, () => reached = true);

        game.Step();

        Assert.True(reached);
        Assert.Contains("Burnt", Assert.Single(game.Engine.Failures));
    }

    [Fact]
    public void Broken_content_ends_the_launch_with_one_message()
    {
        using var game = TestGame.Empty();
        game.ExpectsFailures = true;
        Launch.Lifetime.After(0, () => Assets.Load<Template>("ghost"));
        // This stands for a follow-on error: the output must hold the message about the content
        // and nothing of this one.
        Launch.Lifetime.After(0, () => throw new InvalidOperationException("It needed the ghost"));

        game.Step();

        Assert.True(game.Engine is { QuitRequested: true, HasBrokenContent: true });
        Assert.Equal("content: there is no 'ghost' in templates", game.Errors.ToString().Trim());
    }

    [Fact]
    public void Changing_parents_neither_escapes_a_destroy_nor_outlives_one()
    {
        using var game = TestGame.Empty();
        var doomed = new Node("Doomed");
        var (leaver, joiner) = (new Node("A", doomed).Add<Witness>(), new Node("B").Add<Witness>());
        // Empties the record of what adding the witnesses noted, so the expected text begins with
        // the destroy.
        Witness.TakeTestimony();

        doomed.Destroy();
        // A leaves the doomed node and B joins it after Destroy was called but before the step,
        // and both must still go. Both are disabled before either is destroyed.
        leaver.Node.SetParent(null);
        joiner.Node.SetParent(doomed);
        game.Step();

        Assert.Equal("A disable, B disable, A destroy, B destroy", Witness.TakeTestimony());
        Assert.False(joiner.IsAlive);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void Two_launches_share_nothing_but_their_preferences()
    {
        using var game = TestGame.Empty();
        new Node("A").Add<Witness>().Node.KeepAcrossScenes();
        var ticks = 0;
        Launch.Lifetime.EveryFrame(() => ticks++);
        game.Store.SetInt("visits", 1);
        game.Step();
        Time.Scale = 0;

        game.Relaunch();
        game.Step();

        // One tick means the first launch's callback is gone, and frame 1 means the count began
        // anew. The kept node's notes went with the old launch's state.
        Assert.Equal((1, 1, 1f, ""), (ticks, Time.Frame, Time.Scale, Witness.TakeTestimony()));
        Assert.Empty(Scenes.Roots);
        Assert.Equal(1, game.Store.GetInt("visits"));
    }

    [Fact]
    public void A_child_follows_its_turned_and_scaled_parent()
    {
        using var game = TestGame.Empty();
        var parent = new Node("Parent");
        var child = new Node("Child", parent) { LocalPosition = new(0, 0, 1) };
        Assert.Equal(new Vector3(0, 0, 1), child.Position);

        (parent.Position, parent.Rotation, parent.LocalScale) = (new(10, 0, 0), Rotations.Yaw(90), new(2));
        // The local (0, 0, 1) doubles to (0, 0, 2), the yaw of 90 turns it to (2, 0, 0), and the
        // parent's position makes it (12, 0, 0).
        Assert.Equal(0, Vector3.Distance(new(12, 0, 0), child.Position), 0.001);

        child.SetPose(new(10, 0, 4), Quaternion.Identity);
        // The way back: (0, 0, 4) from the parent, turned back to (-4, 0, 0) and halved. The
        // identity rotation is a world one, so the child faces Z despite its parent's turn.
        Assert.Equal(0, Vector3.Distance(new(-2, 0, 0), child.LocalPosition), 0.001);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitZ, child.Forward), 0.001);
    }
}
