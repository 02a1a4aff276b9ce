using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvale.Dev;
using Quorvale.StandIns;
using SkiaSharp;
using Xunit.Abstractions;
using RestaurantList = Game.Manager.RestaurantManager.RestaurantLocalizationType;

namespace Quorvale.Tests;

/// <summary>
/// The thief in the real window, chased as a person chases him: by looking at the screen and moving the mouse.
/// </summary>
[Collection(nameof(LifecycleProcessTests))]
public sealed class ThiefWindowTests(ITestOutputHelper output)
{
    private static readonly string[] Restaurants =
        ["Restaurant_Japan", "Restaurant_Korea", "Restaurant_Thailand", "Restaurant_America", "Restaurant_Undersea"];

    /// <summary>
    /// Each restaurant plays in a window of its own, since a theft comes only minutes into a scene. The owner waits a
    /// little beyond the line that lets the thief come. Once the camera is back from showing him, the person sets off
    /// the way they know round the furniture to where he was, and runs at him whenever the window shows him.
    /// </summary>
    [Fact]
    public void A_person_who_steers_by_what_the_window_shows_catches_him_in_every_restaurant()
    {
        List<Chase> chases = [.. Restaurants.Select(id => new Chase(id))];
        try
        {
            foreach (var chase in chases)
            {
                chase.Prepare();
            }

            var all = new ParallelOptions { MaxDegreeOfParallelism = chases.Count };
            Parallel.ForEach(chases, all, chase => chase.Play());
            foreach (var chase in chases)
            {
                output.WriteLine(chase.Report);
            }

            Assert.All(chases, chase => Assert.True(chase.IsCaught, chase.Report));
        }
        finally
        {
            foreach (var chase in chases)
            {
                chase.Dispose();
            }
        }
    }

    /// <summary>
    /// One restaurant: its saved game, its window, and what a person knows of its floor and its camera. Places on the
    /// floor are counted from where the owner waits for the thief.
    /// </summary>
    private sealed class Chase(string id) : IDisposable
    {
        /// <summary>Far more than the desk needs to tempt him, so that the guests' payments never matter.</summary>
        private const int DeskCoins = 3000;

        /// <summary>How far beyond the line that lets him come the owner waits.</summary>
        private const float WaitBeyondLine = 1.5f;

        /// <summary>His beanie's middle above the floor.</summary>
        private const float BeanieHeight = 1.9f;

        private const float ThumbReach = 150;

        /// <summary>While the camera stands still, only the people change this much of the floor.</summary>
        private const float StillChange = 0.12f;

        /// <summary>
        /// How far from his way out a beanie can seem to be and still be his: the person takes the owner to stand in
        /// the window's middle, which the camera, trailing him, leaves by a step or two.
        /// </summary>
        private const float WayGate = 3;

        /// <summary>How far from where he was just seen by his marks a beanie without them can be his.</summary>
        private const float FollowingGate = 1.5f;

        /// <summary>More than the owner walks between two looks.</summary>
        private const float ReachedWithin = 0.8f;

        /// <summary>How long a person takes, once the camera has settled on the owner, to put the thumb down.</summary>
        private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(0.5);

        /// <summary>A theft comes three minutes into the scene; the game may run a little behind the clock.</summary>
        private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(7);

        /// <summary>The camera shows him for three seconds.</summary>
        private static readonly TimeSpan LongestLook = TimeSpan.FromSeconds(10);

        /// <summary>Longer than his run to the way out in any restaurant.</summary>
        private static readonly TimeSpan ChaseTime = TimeSpan.FromSeconds(20);

        /// <summary>For so long after he was last seen by his marks, a beanie near there is still his.</summary>
        private static readonly TimeSpan Following = TimeSpan.FromSeconds(3);

        private static readonly Vector2 Thumb = new(360, 560);

        private static readonly Matrix3x2 FloorToJoystick =
            Matrix3x2.CreateRotation(float.DegreesToRadians(-Player.JoystickTurnDegrees));

        private readonly ScratchFolder folder = new();
        private readonly LoopbackServer server = new(listening: false);
        private readonly List<Vector2> toPlace = [];

        /// <summary>Round the furniture to where he is shown, and then his straight run to the way out.</summary>
        private readonly List<Vector2> hisWay = [];

        private string deskID = "";
        private float ownerSpeed;
        private Matrix3x2 screenToFloor;
        private Vector2 headAboveFeet;
        private long cameraBackAt;
        private TimeSpan? firstSeen;

        public string Report => $"{id}: {Outcome()}; "
            + (firstSeen is { } seen ? $"first seen {seen.TotalSeconds:0.0} s after the thumb went down" : "not seen");

        public bool IsCaught => Outcome().StartsWith("caught", StringComparison.Ordinal);

        private static Vector2 Middle => new Vector2(Screen.Width, Screen.Height) / 2;

        /// <summary>Saves the restaurant built whole with a rich desk, and learns its floor and its camera.</summary>
        public void Prepare()
        {
            var installation = Installation.ArrivedIn(id, RestaurantList.Japan, TestGame.Content);
            Shortcuts.FinishTutorial(installation, TestGame.Content);
            var store = PreferenceStore.Open(folder.Path);
            foreach (var key in installation.Keys)
            {
                store.SetString(key, installation.GetString(key));
            }

            store.SetString(
                UIManager.SAVE_KEY,
                """
                {"upgrade_button_unlocked":true,"restaurant_switch_button_unlocked":true,"is_received_free_coupon":true}
                """);

            // Five windows at once are drawn by the processor alone: at a higher level they fall behind the clock.
            store.SetInt(QualityManager.SAVE_KEY, (int)QualityManager.QualityType.ForceLow);
            using (var twin = new TestGame(TestGame.Options with { Store = store }))
            {
                // A saved clock of now, so that no welcome with offline income comes up.
                twin.Clock.Now = DateTimeOffset.UtcNow;
                twin.UntilPlayable();
                twin.BuildEverything();
                new Hands(twin).ClearScreen();
                Learn(twin);
                twin.Engine.ReportPause(true);
            }

            using var saved = PreferenceStore.Open(folder.Path);
            var record = JsonNode.Parse(saved.GetString(RestaurantManager.SAVE_KEY))!;
            var construction = record["restaurant_dict"]![id]!["construction_manager_save_model"]!;
            construction["cashier_area_saved_coin_dict"] = new JsonObject { [deskID] = DeskCoins };
            saved.SetString(RestaurantManager.SAVE_KEY, record.ToJsonString());
            saved.Commit();

            // No advertisement of the game's own comes between the person and the thief.
            File.WriteAllText(folder.File(RemoteConfigStandIn.FileName), """{"PASSIVE_AD_ENABLE":false}""");
        }

        public void Play()
        {
            using var screen = new VirtualScreen(640, 1080);

            // The event log stays in the save, to be read afterwards.
            server.Answer = request =>
                request.Path == URLHelper.APP_LOG ? LoopbackServer.Reply("", 500) : LoopbackServer.Usual(request);
            server.Listen();
            using var game = new GameProcess(screen, folder, server);
            try
            {
                game.Await(() => server.To(URLHelper.COMMON_PROMPT).Count > 0, "the restaurant");
                foreach (var leg in toPlace)
                {
                    game.Steer(Joystick(leg), leg.Length() / ownerSpeed);
                }

                var window = new Window(screen, game);
                AwaitTheThief(window);
                AwaitTheCamera(window);
                Thread.Sleep(Reaction);
                Run(window);
                Close(game);
            }
            catch (DriverException failure)
            {
                throw new DriverException($"{id}: {failure.Message}");
            }
        }

        public void Dispose()
        {
            server.Dispose();
            folder.Dispose();
        }

        /// <summary>
        /// Closes the window, which saves the event log. Five window managers under a heavy load now and then let the
        /// key go by, and the game takes the signal as it takes the close.
        /// </summary>
        private static void Close(GameProcess game)
        {
            game.CloseWindow();
            if (!SpinWait.SpinUntil(() => game.HasExited, TimeSpan.FromSeconds(20)))
            {
                game.Signal("TERM");
            }

            game.AwaitExit();
        }

        private static Vector2 Joystick(Vector2 floorWay) =>
            floorWay == Vector2.Zero ? floorWay : Vector2.Normalize(Vector2.Transform(floorWay, FloorToJoystick));

        private static IEnumerable<Vector3> FloorSpots() =>
            from area in Scenes.FindAll<WalkArea>().Select(each => each.Footprint)
            from column in Enumerable.Range(0, (int)(area.HalfSize.X * 2))
            from row in Enumerable.Range(0, (int)(area.HalfSize.Y * 2))
            let point = area.ToWorld(new Vector2(column + 0.5f, row + 0.5f) - area.HalfSize)
            select new Vector3(point.X, 0, point.Y);

        /// <summary>
        /// Where no pad takes him, by his feet or by the legs that cover the floor behind them, with room for where
        /// the walk ends: a person waits beside the stations, not on them, and is free to run.
        /// </summary>
        private static bool IsOffThePads(Vector3 spot, Body body)
        {
            const float Room = 0.5f;
            var feet = Footprint.Flatten(spot);
            return !Scenes.FindAll<PlayerTrigger>().Exists(zone => zone.IsActive
                && Enumerable.Range(0, 5).Any(part => zone.Node.Require<TriggerZone>().Footprint
                    .DistanceTo(feet + (body.Reach * part / 4)) < body.Radius + Room));
        }

        /// <summary>The corners of a walk round the furniture, counted from where it starts.</summary>
        private static List<Vector2> Path(Pathfinder paths, Vector3 from, Vector3 to)
        {
            var path = new List<Vector3>();
            paths.FindPath(from, to, path);
            return [.. path.Select(point => Footprint.Flatten(point - from))];
        }

        private static List<Vector2> Legs(List<Vector2> corners) =>
            [.. corners.Prepend(Vector2.Zero).Zip(corners, (from, to) => to - from).Where(leg => leg != Vector2.Zero)];

        /// <summary>What the game recorded of the theft, and when it was caught.</summary>
        private string Outcome()
        {
            using var saved = PreferenceStore.Open(folder.Path);
            var events = JsonNode.Parse(saved.GetString(ServerLogManager.Keys.KEY_MAIN_QUEUE, "[]"))!.AsArray()
                .Where(each => each!["event"]!.GetValue<string>() == "mini_game_thief")
                .ToDictionary(each => each!["label"]!.GetValue<string>(), each => each!["ts"]!.GetValue<long>());
            return events.Keys.Order().ToList() switch
            {
                ["catch_succeed", "strike"] =>
                    $"caught {(events["catch_succeed"] - cameraBackAt) / 1000.0:0.0} s after the camera came back",
                ["run_away", "strike"] => "he got away",
                [] => "no theft came",
                var labels => $"the theft ended as {string.Join(", ", labels)}",
            };
        }

        /// <summary>Where the owner will wait and the way there, his way, and how the camera shows the floor.</summary>
        private void Learn(TestGame twin)
        {
            var owner = GameCenter.Instance.Player;
            var desk = GameCenter.Instance.RestaurantManager.CashierPipeline!.CashierArea;
            deskID = desk.ID;
            ownerSpeed = owner.PlayerSo.moveSpeed;
            var paths = Launch.State<Pathfinder>();
            var start = owner.Node.Position;
            var line = desk.Node.Position.X + CashierArea.UnguardedDistance;
            var place = FloorSpots()
                .Where(spot => spot.X > line + WaitBeyondLine && paths.IsFree(spot) && paths.IsReachable(start, spot)
                    && IsOffThePads(spot, owner.Node.Require<Body>()))
                .MinBy(spot => Legs(Path(paths, start, spot)).Sum(leg => leg.Length()));
            toPlace.AddRange(Legs(Path(paths, start, place)));
            foreach (var leg in toPlace)
            {
                // As the window's drags do it.
                var toward = Middle + (Joystick(leg) * 200);
                twin.Press(Middle);
                twin.Wait(0.2f);
                twin.Move(toward);
                twin.Wait(leg.Length() / ownerSpeed);
                twin.Release(toward);
                twin.Wait(0.3f);
            }

            twin.Wait(2);
            var waiting = owner.Node.Position;
            if (waiting.X <= line)
            {
                throw new DriverException($"{id}: the walk to {place} ends at {waiting}, short of the line.");
            }

            hisWay.AddRange(Path(paths, waiting, desk.ThiefPoint.Position));
            hisWay.Add(Footprint.Flatten(desk.ThiefDestination.Position - waiting));
            var camera = CameraHelper.MainCamera!;
            var feet = camera.WorldToScreen(waiting);
            var alongX = camera.WorldToScreen(waiting + Vector3.UnitX) - feet;
            var alongZ = camera.WorldToScreen(waiting + Vector3.UnitZ) - feet;
            Matrix3x2.Invert(new Matrix3x2(alongX.X, alongX.Y, alongZ.X, alongZ.Y, 0, 0), out screenToFloor);
            headAboveFeet = camera.WorldToScreen(waiting + (Vector3.UnitY * BeanieHeight)) - feet;
        }

        /// <summary>Waits until the camera shows him at the desk, as it does when he comes.</summary>
        private void AwaitTheThief(Window window)
        {
            for (var waiting = Stopwatch.StartNew(); !IsInMiddle(window); Thread.Sleep(250))
            {
                if (waiting.Elapsed > LongestWait || window.HasExited)
                {
                    throw new DriverException($"No thief showed in {waiting.Elapsed:m\\:ss}.");
                }
            }
        }

        /// <summary>Waits until the camera has left him and stands still again, on the owner.</summary>
        private void AwaitTheCamera(Window window)
        {
            var before = window.Look();
            for (var (waiting, still) = (Stopwatch.StartNew(), 0); still < 2; Thread.Sleep(100))
            {
                if (waiting.Elapsed > LongestLook)
                {
                    throw new DriverException("The camera did not come back.");
                }

                var look = window.Look();
                still = !IsInMiddle(window, look) && ThiefSighting.Change(before, look) < StillChange ? still + 1 : 0;
                before.Dispose();
                before = look;
            }

            before.Dispose();
            cameraBackAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        }

        private bool IsInMiddle(Window window)
        {
            using var look = window.Look();
            return IsInMiddle(window, look);
        }

        private bool IsInMiddle(Window window, SKBitmap look) =>
            ThiefSighting.Find(look).Any(each => each.HasCoins && window.IsInMiddle(each.Beanie));

        /// <summary>
        /// Holds the joystick and turns it: round the furniture to where he was shown and on along his way out, but
        /// straight at him whenever the window shows him, and then to where he was last seen. The owner is taken to
        /// walk while the floor slides by in the window.
        /// </summary>
        private void Run(Window window)
        {
            var (owner, heading, next) = (Vector2.Zero, Vector2.Zero, 0);
            (Vector2 Spot, TimeSpan When)? marked = null;
            Vector2? lastSeen = null;
            var before = window.Look();
            window.Press(Thumb);
            var chasing = Stopwatch.StartNew();
            for (var last = TimeSpan.Zero; chasing.Elapsed < ChaseTime; Thread.Sleep(50))
            {
                var look = window.Look();
                var now = chasing.Elapsed;
                var walked = ThiefSighting.Change(before, look) >= StillChange ? (float)(now - last).TotalSeconds : 0;
                (owner, last) = (owner + (heading * ownerSpeed * walked), now);
                var following = now - marked?.When < Following ? marked?.Spot : null;
                if (Sight(window, look, owner, following) is { } sighting)
                {
                    (firstSeen, lastSeen, next) = (firstSeen ?? now, sighting.Spot, hisWay.Count - 1);
                    marked = sighting.IsMarked ? (sighting.Spot, now) : marked;
                }

                var target = lastSeen ?? hisWay[next];
                if (Vector2.Distance(target, owner) <= ReachedWithin)
                {
                    // He is not where he was last seen: he went on along his way.
                    (lastSeen, next) = (null, lastSeen is null ? Math.Min(next + 1, hisWay.Count - 1) : next);
                    target = hisWay[next];
                }

                heading = Vector2.Distance(target, owner) > ReachedWithin ? Vector2.Normalize(target - owner) : default;
                window.Move(Thumb + (Joystick(heading) * ThumbReach));
                before.Dispose();
                before = look;
            }

            before.Dispose();
            window.Release();
        }

        /// <summary>
        /// Where on the floor the window shows him, if it does. Only a beanie by his way out can be his: with one of
        /// his marks, or without them close to where he was just seen with them.
        /// </summary>
        private (Vector2 Spot, bool IsMarked)? Sight(Window window, SKBitmap look, Vector2 owner, Vector2? following)
        {
            var sightings =
                from each in ThiefSighting.Find(look)
                let feet = window.ToScreen(each.Beanie) - headAboveFeet
                let spot = owner + Vector2.Transform(feet - Middle, screenToFloor)
                where DistanceFromHisRun(spot) < WayGate
                    && (each.IsMarked || (following is { } there && Vector2.Distance(spot, there) < FollowingGate))
                orderby following is { } there ? Vector2.Distance(spot, there) : 0
                select ((Vector2, bool)?)(spot, each.IsMarked);
            return sightings.FirstOrDefault();
        }

        private float DistanceFromHisRun(Vector2 spot)
        {
            var (from, to) = (hisWay[^2], hisWay[^1]);
            var along = Math.Clamp(Vector2.Dot(spot - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return Vector2.Distance(spot, Vector2.Lerp(from, to, along));
        }
    }

    /// <summary>The game's window as the person sees it and touches it, in the phone screen's units.</summary>
    private sealed class Window(VirtualScreen screen, GameProcess game)
    {
        private readonly (int X, int Y, int Width, int Height) place = game.Geometry;
        private readonly string id = game.Window;

        public bool HasExited => game.HasExited;

        public SKBitmap Look() => screen.Look(place.X, place.Y, place.Width, place.Height);

        /// <summary>Whether a pixel lies where the camera looks, near the window's middle.</summary>
        public bool IsInMiddle(Vector2 pixel) =>
            Vector2.Distance(pixel, new Vector2(place.Width, place.Height) / 2) < place.Height * 0.1f;

        public Vector2 ToScreen(Vector2 pixel) =>
            new(pixel.X / place.Width * Screen.Width, (1 - (pixel.Y / place.Height)) * Screen.Height);

        public void Press(Vector2 point) => screen.Run($"xdotool mousemove --window {id} {Pixel(point)} mousedown 1");

        public void Move(Vector2 point) => screen.Run($"xdotool mousemove --window {id} {Pixel(point)}");

        public void Release() => screen.Run($"xdotool mouseup 1");

        private string Pixel(Vector2 point) =>
            $"{(int)(point.X / Screen.Width * place.Width)} {(int)((1 - (point.Y / Screen.Height)) * place.Height)}";
    }
}
