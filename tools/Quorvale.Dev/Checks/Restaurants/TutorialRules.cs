/*
 * Replays a tutorial's building steps against the restaurant's records, then checks the prices
 * written in its steps. Check picks the tutorials that concern this site, and Mistakes yields a
 * rule and message for each fault, which Check places at the tutorial table.
 */
namespace Quorvale.Dev;

/// <summary>The tutorial builds its restaurant in an order that can be followed, and saves up for each thing its price.</summary>
internal static class TutorialRules
{
    internal static readonly CheckRule PointsAtWhatIsThere = new("tutorial-points-at-what-is-there");
    internal static readonly CheckRule FollowsOrder = new("tutorial-follows-the-order");
    internal static readonly CheckRule KnowsPrices = new("tutorial-knows-prices");

    /// <summary>
    /// Only the first restaurant of each list is held to that list's tutorial, so one restaurant
    /// can be checked against several tables.
    /// </summary>
    public static IEnumerable<ContentError> Check(Site site) =>
        from list in SOCenter.Instance.LocalizedRestaurantDict
        where list.Value[0] == site.Data.Key
        let key = list.Key.ToString()
        from mistake in Mistakes(site, Assets.Load<TutorialTable>(key))
        select mistake.Rule.At(Assets.Catalog.Locate(typeof(TutorialTable), key), mistake.Message);

    private static IEnumerable<(CheckRule Rule, string Message)> Mistakes(Site site, TutorialTable table)
    {
        // Holds the ids pointed at so far, which makes the order of Steps.Values matter.
        var built = new HashSet<string>();
        foreach (var step in table.Steps.Values.Where(each => each.PointerType == TutorialPointerType.BuildingTrigger))
        {
            var id = step.PointerParam;
            if (!site.Data.Constructions.TryGetValue(id, out var data))
            {
                yield return (PointsAtWhatIsThere, $"'{step.ID}' points at '{id}', which the restaurant does not have");
                continue;
            }

            // If 'b' waits for 'a' and no earlier step pointed at 'a', this reports it.
            foreach (var skipped in data.precedingConstructionIDs.Except(built))
            {
                yield return (FollowsOrder, $"the tutorial builds '{id}' before '{skipped}', which it waits for");
            }

            // The parameter must match as text: 'oven' at 50 needs exactly "oven,50".
            if (step.TriggerType == TutorialTriggerType.BuildingTriggerShownUnlockedAndMoneyEnough
                && step.TriggerParam != $"{id},{data.upgradePrice[0]}")
            {
                yield return (KnowsPrices, $"'{step.ID}' waits for \"{step.TriggerParam}\", but '{id}' costs {data.upgradePrice[0]}");
            }

            // Added even after a complaint, so later steps that wait for this id are not blamed
            // too.
            built.Add(id);
        }

        // Saving steps need not point at a building, so all steps are searched. "coins,40,oven" is
        // reported when the oven costs 50; parameters of another shape or with an unknown id are
        // passed over.
        foreach (var step in table.Steps.Values)
        {
            if (step is { EndConditionType: TutorialEndConditionType.ActionTypeParamOrHaveRole }
                && step.EndConditionParam.Split(',') is ["coins", var coins, var id]
                && site.Data.Constructions.TryGetValue(id, out var data)
                && coins != $"{data.upgradePrice[0]}")
            {
                yield return (KnowsPrices, $"'{step.ID}' saves up {coins} coins, but '{id}' costs {data.upgradePrice[0]}");
            }
        }
    }
}
