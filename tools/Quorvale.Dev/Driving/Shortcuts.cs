namespace Quorvale.Dev;

/// <summary>Gets a driven game to a later stage through the game's own operations, without the hours of play.</summary>
public static class Shortcuts
{
    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    extension(GameDriver game)
    {
        /// <summary>Waits until the title has gone and the restaurant takes the pointer.</summary>
        public void UntilPlayable()
        {
            game.Until(() => DialogManager.IsDialogShowing<MainUI>() && !Scenes.IsLoaded(GameConstant.Scene.SPLASH));
            game.Step();
        }

        /// <summary>Builds a construction for nothing, after everything that must come before it.</summary>
        public void Build(string id)
        {
            if (Restaurants.ConstructionManager.GetConstruction(id) is { IsUnlocked: false, ConstructionSO: { } data })
            {
                foreach (var earlier in data.precedingConstructionIDs)
                {
                    game.Build(earlier);
                }

                Restaurants.ConstructionManager.UnlockConstruction(id);
            }
        }

        /// <summary>Builds the whole restaurant and waits until the camera is back from its visits.</summary>
        public void BuildEverything()
        {
            foreach (var id in Restaurants.ConstructionManager.ConstructionDict.Keys.ToList())
            {
                game.Build(id);
            }

            game.Wait(5);
        }

        public void TravelTo(string restaurantID)
        {
            DialogManager.GetDialog<LoadingDialog>().Init(restaurantID).Show();
            game.Until(() => !DialogManager.IsDialogLoaded<LoadingDialog>());
            game.Step();
        }
    }
}
