using System.Text.RegularExpressions;
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class ContentCheckTests
{
    // A file of the real content, a pattern in it, what spoils it, and the rule that must then report.
    private static readonly (string File, string Pattern, string Spoilt, string Rule)[] Faults =
    [
        ("templates/japan/guests.yaml", @"vip-japan-2: .*\n", "$0planted: {Nonesuch: {}}\n", "assets-load"),
        ("animations/japan.yaml", @"(japan-takoyaki-grill:(.*\n)+?\s+)Row\$\(row\):", "${1}Rows$$(row):", "animated-nodes-exist"),
        ("icons/bubbles.yaml", @"guest-bubbles:\n", "planted-bubbles:\n  sheet: Icons/BoupleIcons1\n  sprites: {Dining: bubble-dining}\n\n$0",
         "icon-names-once"),
        ("sprites/shapes.yaml", @"(round:(.*\n)+?\s+svg: )<rect .*", "${1}<rect width=", "sprites-parse"),
    ];

    [Fact]
    public void Every_rule_of_the_content_check_has_a_fault_planted_for_it() =>
        Assert.Equal(
            CheckRule.All.Select(rule => rule.Id).Order(),
            Faults.Select(fault => fault.Rule).Concat(RestaurantCheckTests.Rules).Concat(TextCheckTests.Rules).Distinct().Order());

    public static TheoryData<string> Planted => [.. Faults.Select(fault => fault.Rule)];

    /// <summary>One at a time, since an asset that does not load keeps the other rules from looking.</summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void Each_fault_planted_in_the_content_is_reported_by_its_own_rule(string rule)
    {
        var fault = Array.Find(Faults, each => each.Rule == rule);
        using var overlay = new ScratchFolder();
        var text = TestGame.Content.ReadText(fault.File)!;
        Assert.Matches(fault.Pattern, text);
        overlay.Write(fault.File, new Regex(fault.Pattern).Replace(text, fault.Spoilt, 1));

        var content = TestGame.ContentUnder(overlay.Path);
        IContentRule[] rules = [new EveryAssetLoads(), new AnimatedNodesExist(), new SpritesDraw()];
        var report = rules.SelectMany(each => Report(each, content)).ToList();

        Assert.All(report, error => Assert.True(CheckRule.Of(error) is not null, $"no rule's mark on: {error}"));
        Assert.True(report.Exists(error => CheckRule.Of(error) == rule), $"{rule} is not reported:\n{string.Join('\n', report)}");
    }

    /// <summary>What a rule itself reports; a rule that stops at an asset that does not load reports nothing.</summary>
    private static IEnumerable<ContentError> Report(IContentRule rule, ContentCatalog content)
    {
        try
        {
            return [.. rule.Check(content)];
        }
        catch (ContentException)
        {
            return [];
        }
    }
}
