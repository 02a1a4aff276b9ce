using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>Follows the arrows and the finger, knowing nothing of what they are for.</summary>
public sealed class Guides(Hands hands)
{
    private const float GlanceSeconds = 0.5f;
    private const float NearEnough = 0.25f;

    /// <summary>How long someone stands where the arrow points, neither working nor seeing it move, before stepping off.</summary>
    private const float LingerSeconds = 2.5f;

    /// <summary>
    /// How far a step off takes them from the arrow's point. A pad keeps the owner while his body still covers it, for
    /// that much floor behind his feet, so the step is as much longer: they stay off for long enough that something may
    /// change there meanwhile, such as coins coming in.
    /// </summary>
    private const float StepOffDistance = 2.5f + Player.CoveredFloor;

    private Vector3? lingeringAt;
    private float lingerSince;

    /// <summary>Where an arrow points, if one shows: the tutorial's first.</summary>
    public static Vector3? Arrow =>
        Scenes.Roots.Select(root => root.Get<WorldArrow>())
            .Where(arrow => arrow is { IsActive: true, IsGuiding: true })
            .OrderBy(arrow => arrow is not GuideArrow)
            .FirstOrDefault()?.Target;

    private static Node? Finger =>
        Tutorial.IsPointingAtScreen ? Scenes.FindAll<FingerAniPresenter>().Find(finger => finger.IsActive)?.Node : null;

    /// <summary>Taps under the finger, or goes to the arrow and stands there for a moment. False when neither shows.</summary>
    public bool Follow()
    {
        hands.SitOutAd();
        if (Finger is { } finger)
        {
            TapUnder(finger);
            return true;
        }

        if (Arrow is not { } target)
        {
            return false;
        }

        if (target != lingeringAt || Avatar.IsPrepareing || Avatar.ReadyToWork)
        {
            (lingeringAt, lingerSince) = (target, Time.Now);
        }
        else if (Time.Now - lingerSince > LingerSeconds)
        {
            StepOff(target);
            lingerSince = Time.Now;
        }

        Approach(target);
        hands.Stay(until: () => Arrow != target, GlanceSeconds);
        return true;
    }

    /// <summary>
    /// Someone who stands on the arrow's point and sees nothing happen walks off a little and comes back, as a person
    /// does who thinks they stopped short. The starting coins lay on open floor near the desk, so that is the way off.
    /// </summary>
    private void StepOff(Vector3 target)
    {
        var away = Restaurants.CurrentRestaurantSO.initCoinPos;
        var (place, since) = (Avatar.Node.Position, Time.Now);
        hands.ClearScreen();
        hands.Walk(() => away, until: () => Arrow != target || DistanceTo(target) > StepOffDistance || IsStill());

        bool IsStill()
        {
            if (DistanceTo(place) > NearEnough)
            {
                (place, since) = (Avatar.Node.Position, Time.Now);
            }

            return Time.Now - since > GlanceSeconds;
        }
    }

    private void TapUnder(Node finger)
    {
        var tip = new Vector2(finger.Position.X, finger.Position.Y);
        if (Pointer.Raycast(tip)?.Node.GetInParents<Button>() is not { } button || !hands.Tap(button.Node))
        {
            hands.ClearScreen();
            hands.Game.Step();
        }
    }

    /// <summary>An arrow may stand on a counter or a table, so the walk also ends where it gets no further.</summary>
    private void Approach(Vector3 target)
    {
        var (place, since) = (Avatar.Node.Position, Time.Now);
        hands.ClearScreen();
        hands.Walk(() => target, until: () => Arrow != target || IsThere() || IsBlocked());

        bool IsThere() => DistanceTo(target) < ((Avatar.IsPrepareing || Avatar.ReadyToWork) ? 1 : NearEnough);

        bool IsBlocked()
        {
            if (!Avatar.CanMove || DistanceTo(place) > NearEnough)
            {
                (place, since) = (Avatar.Node.Position, Time.Now);
            }

            return Time.Now - since > GlanceSeconds;
        }
    }
}
