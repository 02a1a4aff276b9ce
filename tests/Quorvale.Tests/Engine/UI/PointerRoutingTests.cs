/*
 * Checks which control receives a press, drag or wheel turn, and what it does with it. The
 * constructor opens one screen and records the name of each clicked button in a shared list. The
 * tests queue pointer input through the game, step frames so that it is handled, and then compare
 * that list or the state of a control. Some open a second canvas over the first to test which one
 * is hit.
 */
namespace Quorvale.Tests;

public sealed class PointerRoutingTests : IDisposable
{
    private static readonly Vector2 OnOk = new(100, 100);
    /// <summary>
    /// Which row lies under this point depends on the scroll position: Row2 at the top of the list,
    /// Row8 at the bottom.
    /// </summary>
    private static readonly Vector2 OnList = new(360, 750);

    private readonly TestGame game = TestGame.Empty();
    private readonly List<string> clicks = [];
    private readonly Node screen;

    public PointerRoutingTests()
    {
        screen = Open("toolkit-screen");
        foreach (var button in screen.AllInChildren<Button>())
        {
            button.Clicked += () => clicks.Add(button.Node.Name);
        }

        game.Step();
    }

    private ScrollView List => Find<ScrollView>("List");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Taps_that_arrive_within_one_frame_are_each_seen_once_where_they_landed()
    {
        var presses = new List<Vector2>();
        // Runs with each step and notes a position only if the pointer went down and is still held
        // in that same frame. A press and release merged into one frame would therefore leave no
        // entry.
        game.Stepped += () => presses.AddRange(Pointer.WentDown && Pointer.IsHeld ? [Pointer.Position] : []);
        foreach (var point in new[] { OnOk, OnList })
        {
            game.Press(point);
            game.Move(point + Vector2.One);
            game.Release(point);
        }

        // Both taps were queued without a step between them, so they need several frames to be
        // played out one after the other.
        game.Step(10);

        Assert.Equal([OnOk, OnList], presses);
        Assert.Equal(["Ok", "Row2"], clicks);
        Assert.False(Pointer.IsHeld);
    }

    [Theory]
    [InlineData("slides off", false)]
    [InlineData("slides off and back", true)]
    [InlineData("refuses", false)]
    [InlineData("hides", false)]
    [InlineData("is destroyed", false)]
    [InlineData("is covered", false)]
    public void A_click_needs_the_button_to_be_there_at_the_release(string meanwhile, bool clicked)
    {
        var button = Find<Button>("Ok");
        game.Press(OnOk);
        // The press has to be handled in a frame of its own, so that the button is already held
        // when the interruption comes.
        game.Step();
        Assert.True(button.IsPressed);

        var away = OnOk + new Vector2(300, 0);
        // Both "slides off" cases fall to the last arm and move the pointer away. They differ only
        // in the release point below: away from the button, or back on it.
        Action happen = meanwhile switch
        {
            "refuses" => () => button.Interactable = false,
            "hides" => () => button.Node.SetActive(false),
            "is destroyed" => screen.Destroy,
            "is covered" => () => Open("toolkit-cover"),
            _ => () => game.Move(away),
        };
        happen();
        game.Step();
        game.Release(meanwhile == "slides off" ? away : OnOk);
        game.Step();

        Assert.Equal((clicked, false), (clicks.Count > 0, button.IsPressed));
    }

    [Theory]
    [InlineData(10, 1, true, false)]
    [InlineData(9, 1, true, true)]
    [InlineData(10, 0, true, true)]
    [InlineData(10, 1, false, true)]
    public void A_later_canvas_takes_the_tap_unless_it_is_lower_invisible_or_lets_it_through(
        int order, float alpha, bool blocks, bool reachesButton)
    {
        var cover = Open("toolkit-cover");
        var group = cover.Require<OpacityGroup>();
        (cover.Require<Canvas>().SortOrder, group.Alpha, group.BlocksPointer) = (order, alpha, blocks);

        game.Tap(OnOk);
        Assert.Equal(reachesButton, clicks.Count == 1);

        // In front again, the screen gets the hit in all four cases, even where the cover has just
        // taken the tap. The ray may strike a child of the button, hence the search through the
        // parents.
        screen.Require<Canvas>().BringToFront();
        Assert.Same(Find<Button>("Ok"), Pointer.Raycast(OnOk)?.Node.GetInParents<Button>());
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_presses_no_row()
    {
        // The drag is quick, so the list still has speed at the release. Position 1 is the top and
        // 0 the bottom, so coasting on lowers the value.
        game.Drag(OnList, OnList + new Vector2(0, 120), seconds: 0.1f);
        var atRelease = List.VerticalNormalizedPosition;
        game.Step(3);
        Assert.InRange(atRelease, 0.7f, 0.8f);
        Assert.True(List.VerticalNormalizedPosition < atRelease, "it coasts on");

        // This tap lands while the list is coasting: it stops the movement and must not count as a
        // click on the row beneath.
        game.Tap(OnList);
        var stopped = List.VerticalNormalizedPosition;
        game.Wait(1);

        Assert.Equal(stopped, List.VerticalNormalizedPosition);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_list_springs_back_from_beyond_its_end_and_its_hidden_rows_take_no_taps()
    {
        // Pulling down at the top drags the list past its end, which shows as a position above 1
        // until it springs back.
        game.Drag(OnList, OnList - new Vector2(0, 300));
        Assert.True(List.VerticalNormalizedPosition > 1);
        game.Wait(1);
        Assert.Equal(1, List.VerticalNormalizedPosition);
        Assert.Null(Pointer.Raycast(new Vector2(360, 550)));

        // Far more notches than the list is long, so the position must stop at exactly 0.
        game.Wheel(OnList, notches: -50);
        game.Tap(OnList);

        Assert.Equal(0, List.VerticalNormalizedPosition);
        Assert.Equal(["Row8"], clicks);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var (first, second) = (Find<Toggle>("Choice0"), Find<Toggle>("Choice1"));
        var changes = new List<string>();
        first.Changed += on => changes.Add($"first {on}");
        second.Changed += on => changes.Add($"second {on}");

        game.Tap(second);
        game.Tap(second);

        // The old toggle reports before the new one. The second tap hits a toggle that is already
        // on, so it neither switches it off nor raises an event.
        Assert.Equal(["first False", "second True"], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_even_off_its_track()
    {
        // The pointer ends 200 above where it started, yet only its horizontal position sets the
        // value.
        game.Drag(new Vector2(200, 300), new Vector2(460, 500));

        Assert.Equal(0.75f, Find<Slider>("Volume").Value, precision: 3);
    }

    private static Node Open(string template) => Assets.Load<Template>(template).Instantiate();

    /// <summary>
    /// Searches the first screen only, so controls of a cover opened later are not found here.
    /// </summary>
    private T Find<T>(string name)
        where T : class => screen.Find(name)!.Require<T>();
}
