using Quorvale.Desktop;
using Quorvale.StandIns;

namespace Quorvale.Dev;

/// <summary>Gets a driven game to a later stage through the game's own operations, without the hours of play.</summary>
public static class Shortcuts
{
    private static RestaurantManager Restaurants => GameCenter.Instance.RestaurantManager;

    /// <summary>The restaurants that the game offers.</summary>
    public static List<string> RestaurantsOf(ContentCatalog content) =>
        [.. content.Load<SOCenter>(nameof(SOCenter)).LocalizedRestaurantDict.Values.First()];

    /// <summary>Prepares a launch in which no tutorial, gift or ad comes between the driver and the restaurant.</summary>
    public static void WithoutInterruptions(EngineHost host)
    {
        var remote = ((RemoteConfigStandIn)host.Services.Get<IRemoteConfig>()).Values;
        remote["PASSIVE_AD_ENABLE"] = "false";
        var store = host.Services.Get<PreferenceStore>();
        FinishTutorial(store, host.Content);
        store.SetString(UIManager.SAVE_KEY, """{"is_received_free_coupon":true}""");
    }

    /// <summary>Stores the record of a player who has been through the tutorial of every list.</summary>
    public static void FinishTutorial(PreferenceStore store, ContentCatalog content)
    {
        var lastSteps = content.All<TutorialTable>().Select(table => $"\"{table.Steps.Keys.Last()}\"");
        store.SetString(TutorialManager.SAVE_KEY, $$"""{"finished_ids":[{{string.Join(',', lastSteps)}}]}""");
    }

    extension(GameDriver game)
    {
        /// <summary>Waits until the title has gone and the restaurant takes the pointer.</summary>
        public void UntilPlayable()
        {
            game.Until(() => DesktopGame.IsPlayable);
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

        /// <summary>Brings everything that is built, and every worker, to its top level for nothing.</summary>
        public void UpgradeEverything()
        {
            foreach (var construction in Restaurants.ConstructionManager.ConstructionDict.Values)
            {
                while (construction.IsUnlocked && construction.Level < construction.ConstructionSO!.MaxLevel)
                {
                    construction.Upgrade();
                }
            }

            foreach (var worker in Restaurants.NPCManager.NpcDict.Values)
            {
                worker.SetLevel1(worker.NPCSO!.Level1MaxLevel);
                worker.SetLevel2(worker.NPCSO.Level2MaxLevel);
            }
        }

        public void TravelTo(string restaurantID)
        {
            DialogManager.GetDialog<LoadingDialog>().Init(restaurantID).Show();
            game.Until(() => !DialogManager.IsDialogLoaded<LoadingDialog>());
            game.Step();
        }
    }
}
