namespace Quorvale.Dev;

/// <summary>Both tabs of the upgrade dialog, with rows locked, for sale, paid by an ad and at their top.</summary>
public sealed class UpgradeShots : IShotSeries
{
    public string Name => "upgrade";

    public void Take(Photographer camera)
    {
        var game = camera.Play();
        game.Build(ScoringDialog.GetConstructionID1());
        game.Wait(5);
        game.Tap("MainUI/Upgrade");
        BothTabs(camera, game, "early");

        game.Tap("UpgradeDialog/Machines/ByCoins");
        camera.Shoot("no-coins");

        game.BuildEverything();
        RaiseByTurns(GameCenter.Instance);
        BothTabs(camera, game, "late");

        GameCenter.Instance.PackageManager.AddADVoucher(2, needSlowAction: false);
        game.Tap("UpgradeDialog/WorkerTab");
        game.Wheel(game.Widget("UpgradeDialog/Workers").Require<UiRect>().ScreenCenter, notches: -30);
        camera.Shoot("vouchers");
    }

    /// <summary>Each tab once the buttons that turned between coins and an ad since it was last shown have settled.</summary>
    private static void BothTabs(Photographer camera, GameDriver game, string stage)
    {
        game.Tap("UpgradeDialog/WorkerTab");
        game.Wait(1);
        camera.Shoot($"workers-{stage}");
        game.Tap("UpgradeDialog/MachineTab");
        game.Wait(1);
        camera.Shoot($"machines-{stage}");
    }

    /// <summary>Leaves neighbouring rows at different levels.</summary>
    private static void RaiseByTurns(GameCenter hub)
    {
        var (constructions, workers) = (hub.RestaurantManager.ConstructionManager, hub.RestaurantManager.NPCManager);
        hub.PackageManager.AddCoin(50_000, needSlowAction: false);
        for (var round = 0; round < 3; round++)
        {
            hub.Player.Upgrade();
            foreach (var id in constructions.ConstructionDict.Keys.Where((_, index) => index % 3 > round))
            {
                constructions.UpgradeConstruction(id);
            }

            foreach (var id in workers.NpcDict.Keys.Where((_, index) => (index + 2) % 4 > round))
            {
                workers.TryUpgradeNPCLevel1(id);
                workers.TryUpgradeNPCLevel2(id);
            }
        }
    }
}
