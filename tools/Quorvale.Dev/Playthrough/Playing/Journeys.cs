/*
 * Takes the player to another restaurant, by boarding the vehicle at the entrance or by tapping a
 * row of the switch dialog. Both routes note the current restaurant ID before they act, because
 * arrival is recognised by that ID having changed.
 */
using static Quorvale.Dev.Sight;

namespace Quorvale.Dev;

/// <summary>The two ways to another restaurant. Each answers false when something came between.</summary>
public static class Journeys
{
    private const float DepartureSeconds = 10;

    extension(Hands hands)
    {
        public bool TakeVehicle()
        {
            var from = Restaurants.CurrentRestaurantID;
            if (!hands.Enter(Restaurants.Entrance!.NextRestaurantTrigger!.GetInChildren<HelicopterTrigger>()!))
            {
                return false;
            }

            hands.Idle(DepartureSeconds);
            // An avatar that is still active has not boarded, so there is no arrival to wait for.
            return !Avatar.IsActive && hands.ArriveFrom(from);
        }

        public bool TravelByList(string restaurantID)
        {
            var from = Restaurants.CurrentRestaurantID;
            hands.ClearScreen();
            if (!hands.Tap("MainUI/Travel") || !DialogManager.IsDialogShowing<SwitchRestaurantDialog>())
            {
                return false;
            }

            var rows = hands.Game.Widget(nameof(SwitchRestaurantDialog)).AllInChildren<SingleRestaurantItem>();
            // The row is found by position, so the dialog must list its rows in the order of this
            // dictionary.
            var row = rows.ElementAt(Restaurants.LocalizedRestaurantSODict.IndexOf(restaurantID));
            return hands.Tap(row.goBtn.Node) && hands.ArriveFrom(from);
        }

        private bool ArriveFrom(string restaurantID)
        {
            // A new ID alone is not arrival: the loading dialog must be gone too.
            hands.Game.Until(
                () => !hands.SitOutAd()
                    && Restaurants.CurrentRestaurantID != restaurantID
                    && !DialogManager.IsDialogLoaded<LoadingDialog>(),
                what: "the next restaurant");
            hands.Game.Step();
            return true;
        }
    }
}
