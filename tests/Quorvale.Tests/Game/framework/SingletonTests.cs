/*
 * Checks the lifetime of the game's shared objects and how the notification center delivers a
 * post. Two small private types serve as a plain and a component singleton. Relaunching or
 * destroying must lead to new instances, while preferences carry over.
 */
namespace Quorvale.Tests;

public class SingletonTests
{
    [Fact]
    public void A_relaunch_shares_nothing_but_the_preferences()
    {
        using var game = TestGame.Empty();
        // The old instances are held here so they can be compared by reference after the relaunch.
        var (plain, component, bus) = (Plain.Instance, Placed.Instance, NotificationCenter.DefaultCenter);
        Assert.Same(plain, Plain.Instance);
        Preferences.SetInt("kept", 1);

        game.Relaunch();

        Assert.NotSame(plain, Plain.Instance);
        Assert.NotSame(component, Placed.Instance);
        Assert.NotSame(bus, NotificationCenter.DefaultCenter);
        Assert.Equal(1, Preferences.GetInt("kept"));
    }

    [Fact]
    public void A_component_in_the_scene_is_taken_and_one_is_made_only_when_that_is_gone()
    {
        using var game = TestGame.Empty();
        var inScene = new Node("in the scene").Add<Placed>();
        // IsNull does not search the scene; reading Instance does, and adopts the component it
        // finds.
        Assert.True(Placed.IsNull);
        Assert.Same(inScene, Placed.Instance);

        Placed.DestroyImmediate();

        Assert.True(Placed.IsNull);
        Assert.Equal($"(singleton) {typeof(Placed).FullName}", Placed.Instance.Node.Name);
    }

    /// <summary>
    /// During the first post fickle removes itself and dropped, and adds late. Dropped still hears
    /// True because it was observing when the post began, and late hears nothing yet. The second
    /// post reaches late alone.
    /// </summary>
    [Fact]
    public void A_post_reaches_the_first_handler_of_those_who_were_observing_when_it_began()
    {
        const NotificationCenter.Name Message = NotificationCenter.Name.AtmStateChanged;
        using var game = TestGame.Empty();
        var bus = NotificationCenter.DefaultCenter;
        var heard = new List<string>();
        var (fickle, dropped, late) = (new object(), new object(), new object());
        bus.AddObserver(fickle, Message, () =>
        {
            heard.Add("fickle");
            bus.RemoveObserver(fickle, Message);
            bus.RemoveObserver(dropped, Message);
            bus.AddObserver(late, Message, args => heard.Add($"late {args[0]}"));
        });
        // A second handler for the same observer and message is never called.
        bus.AddObserver(fickle, Message, () => heard.Add("second handler"));
        bus.AddObserver(dropped, Message, args => heard.Add($"dropped {args[0]}"));

        bus.PostNotification(Message, true);
        bus.PostNotification(Message, false);

        // Sorted before comparing, so the order of delivery is left open.
        Assert.Equal(["dropped True", "fickle", "late False"], heard.Order());
    }

    private sealed class Plain : Singleton<Plain>;

    private sealed class Placed : SingletonMono<Placed>;
}
