using System.Text.RegularExpressions;

namespace Krum.Tests.Architecture;

/// <summary>
/// Components reach the studio one way: through the GameReferences properties. Only core/ (the manager and
/// the property family) and persistence/ (the save record) touch the manager's fields, and no component
/// keeps the manager in a variable of its own to get around that. Event subscriptions are owned.
/// </summary>
public sealed partial class StateAccessTests
{
    private static bool MayTouchFields(string path) => path.StartsWith("core/") || path.StartsWith("persistence/");

    [Fact]
    public void Components_use_the_properties_not_the_managers_fields()
    {
        var found = SourceTree.Game.Files
            .Where(f => !MayTouchFields(f.Path))
            .SelectMany(f => FieldAccess().Matches(f.Code).Select(m => $"{f.Path}: {m.Value}")
                .Concat(Alias().Matches(f.Code).Select(m => $"{f.Path}: {m.Value.Trim()}")))
            .ToList();
        Assert.True(found.Count == 0, "Reach these through the GameReferences properties:\n" + string.Join("\n", found));
    }

    [Fact]
    public void Change_events_are_subscribed_with_an_owner()
    {
        var found = SourceTree.Game.Files
            .SelectMany(f => UnownedSubscription().Matches(f.Code).Select(m => $"{f.Path}: {m.Value}"))
            .ToList();
        Assert.True(found.Count == 0, "Subscribe with Subscribe(this, handler) so the subscription ends with the component:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("var x = gameManager.amountCurrentMoney;", true)]
    [InlineData("gameManager.MAX_LEVEL_IMPROVE", true)]
    [InlineData("var m = gameManager;", true)]
    [InlineData("gameManager.CallMoneyChange();", false)]
    [InlineData("gameManager.Settings.MinTimerCrackGame", false)]
    [InlineData("AmountCurrentMoney += 1;", false)]
    public void The_rule_tells_fields_from_methods_and_properties(string code, bool refused) =>
        Assert.Equal(refused, FieldAccess().IsMatch(code) || Alias().IsMatch(code));

    // A lower-case or all-capitals member of the manager that is not called: a field.
    [GeneratedRegex(@"\bgameManager\.(?:[a-z_]\w*|[A-Z][A-Z0-9_]+)\b(?!\s*\()")]
    private static partial Regex FieldAccess();

    [GeneratedRegex(@"=\s*gameManager\s*;")]
    private static partial Regex Alias();

    [GeneratedRegex(@"\b[Oo]nCall\w+\s*[+-]=")]
    private static partial Regex UnownedSubscription();
}
