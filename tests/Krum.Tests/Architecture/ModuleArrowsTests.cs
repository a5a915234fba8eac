/*
 * Checks the folder and namespace structure of the game's source by reading it as text through
 * SourceTree, without loading the game. References between modules are turned into strings of the
 * form "path -> module" and compared in both directions with a hand-kept list of exceptions. Two
 * more tests check that folders agree with namespaces and that the pieces of a partial type stay
 * together. A last test feeds small code samples to the reader itself, since the other results
 * depend on it.
 */
using System.Text.RegularExpressions;

namespace Krum.Tests.Architecture;

/// <summary>
/// The game's folders are modules whose dependencies point one way:
/// Hosting -> scenes -> features (creation, economy, staff, rewards, shell) -> core -> ui, with persistence
/// and platform beside core. Features never name each other. The arrows that break this today are listed
/// below by file; the list may only shrink: a new arrow fails, and so does a listed one that has gone.
/// </summary>
public sealed partial class ModuleArrowsTests
{
    /// <summary>
    /// These strings must equal the values in SourceTree.Modules, because files are looked up and
    /// compared by that text.
    /// </summary>
    private const string Core = "Krum.Core", Persistence = "Krum.Persistence", Platform = "Krum.Platform", Ui = "Krum.Ui",
        Creation = "Krum.Creation", Economy = "Krum.Economy", Staff = "Krum.Staff", Rewards = "Krum.Rewards", Shell = "Krum.Shell",
        Scenes = "Krum.Scenes", Hosting = "Krum.Hosting";

    /// <summary>
    /// Spread into the rows for Scenes and Hosting only; a feature's own row leaves out the other
    /// features, which is what forbids them to name each other.
    /// </summary>
    private static readonly string[] Features = [Creation, Economy, Staff, Rewards, Shell];

    /// <summary>Which modules each module may name.</summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        [Ui] = [],
        [Core] = [Ui],
        [Platform] = [Core, Ui],
        [Persistence] = [Core, Platform, Ui],
        [Creation] = [Core, Platform, Ui],
        [Economy] = [Core, Platform, Ui],
        [Staff] = [Core, Platform, Ui],
        [Rewards] = [Core, Platform, Ui],
        [Shell] = [Core, Platform, Ui],
        [Scenes] = [.. Features, Core, Persistence, Platform, Ui],
        [Hosting] = [Scenes, .. Features, Core, Persistence, Platform, Ui],
    };

    /// <summary>Today's arrows against the rules, file by file. Remove a line when its arrow goes.</summary>
    private static readonly string[] KnownBackArrows =
    [
        // The manager holds the other managers and calls the save code.
        "core/GameManager.Creation.cs -> Krum.Creation",
        "core/GameManager.Effects.cs -> Krum.Shell",
        "core/GameManager.Improve.cs -> Krum.Economy",
        "core/GameManager.LoadGame.cs -> Krum.Persistence",
        "core/GameManager.LocalSave.cs -> Krum.Persistence",
        "core/GameManager.SaveOutside.cs -> Krum.Persistence",
        "core/GameManager.Platform.cs -> Krum.Platform",
        "core/GameManager.Player.cs -> Krum.Staff",
        "core/GameManager.Popups.cs -> Krum.Rewards",
        "core/GameManager.References.cs -> Krum.Economy",
        "core/GameManager.References.cs -> Krum.Rewards",
        "core/GameManager.References.cs -> Krum.Shell",
        "core/GameManager.Stats.cs -> Krum.Staff",
        "core/GameManager.cs -> Krum.Economy",
        "core/GameReferences.Experience.cs -> Krum.Staff",
        "core/GameReferences.cs -> Krum.Economy",
        "core/GameReferences.cs -> Krum.Rewards",
        "core/GameReferences.cs -> Krum.Shell",
        "core/LevelLoader.cs -> Krum.Economy",
        "core/StudioContext.cs -> Krum.Economy",
        // Features that still meet directly.
        "creation/build/CreationBuilder.VotePanel.cs -> Krum.Staff",
        "creation/vote/PanelVotes.Result.cs -> Krum.Staff",
        "creation/vote/PanelVotes.cs -> Krum.Staff",
        "shell/tutorial/TutorialBuilder.cs -> Krum.Staff",
        "shell/tutorial/TutorialSteps.cs -> Krum.Staff",
        "staff/SpawnPlayerPos.cs -> Krum.Economy",
        // Builders that reuse the office's props and character models.
        "shell/camera/CameraBuilder.cs -> Krum.Scenes",
        "shell/intro/IntroBuilder.cs -> Krum.Scenes",
        "staff/SpawnPlayerPos.cs -> Krum.Scenes",
    ];

    /// <summary>
    /// Yields one string per file and forbidden module, in exactly the spelling KnownBackArrows
    /// uses, since the two are compared as text.
    /// </summary>
    private static IEnumerable<string> ArrowsAgainstTheRules()
    {
        foreach (var file in SourceTree.Game.Files)
        {
            // A file outside the module folders has module "", which is no key here;
            // Every_file_is_in_its_folders_module_and_namespace reports it instead.
            if (!Allowed.TryGetValue(file.Module, out var allowed)) continue;
            foreach (string target in SourceTree.ModulesNamedBy(file))
                if (!allowed.Contains(target)) yield return file.Path + " -> " + target;
        }
    }

    /// <summary>
    /// Compares both ways, so removing a forbidden reference also fails the test until its line is
    /// deleted from the list. This keeps a stale line from letting the same arrow back in.
    /// </summary>
    [Fact]
    public void No_new_arrow_against_the_rules_and_the_known_ones_only_shrink()
    {
        // Collected once, because the iterator would otherwise scan the source again for each
        // comparison.
        var actual = ArrowsAgainstTheRules().ToHashSet();
        // Sorted so that the failure message does not depend on the order in which the file system
        // lists files.
        var added = actual.Except(KnownBackArrows).OrderBy(a => a, StringComparer.Ordinal).ToList();
        var gone = KnownBackArrows.Except(actual).ToList();
        Assert.True(added.Count == 0, "New arrows against the module rules:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These arrows are gone; take them off KnownBackArrows:\n" + string.Join("\n", gone));
    }

    /// <summary>
    /// The module is worked out twice, from the folder and from the declared namespace, and the two
    /// must agree. A sub-namespace is fine: Krum.Shell.Synth in shell/ still counts as Krum.Shell.
    /// </summary>
    [Fact]
    public void Every_file_is_in_its_folders_module_and_namespace()
    {
        var wrong = SourceTree.Game.Files
            .Where(f => f.Module == "" || SourceTree.ModuleOfNamespace(f.Namespace) != f.Module)
            .Select(f => $"{f.Path}: namespace {f.Namespace}, folder module {(f.Module == "" ? "(none)" : f.Module)}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Groups partial declarations by namespace and type name, then refuses a group whose files lie
    /// in more than one folder.
    /// </summary>
    [Fact]
    public void A_partial_class_keeps_its_files_in_one_folder()
    {
        var folders = new Dictionary<string, HashSet<string>>();
        foreach (var file in SourceTree.Game.Files)
            foreach (Match m in PartialType().Matches(file.Code))
            {
                // Only the bare name is captured, so type parameters and an enclosing type play no
                // part in the key.
                string key = file.Namespace + "." + m.Groups[1].Value;
                if (!folders.TryGetValue(key, out var set)) folders[key] = set = new HashSet<string>();
                // The folder is the path up to its last slash: "core/GameManager.Stats.cs" and
                // "core/GameManager.cs" both give "core" and count once in the set. Subfolders
                // count as different folders.
                set.Add(file.Path.Contains('/') ? file.Path[..file.Path.LastIndexOf('/')] : "");
            }
        var spread = folders.Where(p => p.Value.Count > 1).Select(p => p.Key + ": " + string.Join(", ", p.Value.Order())).ToList();
        Assert.True(spread.Count == 0, "Partial classes spread over folders:\n" + string.Join("\n", spread));
    }

    /// <summary>
    /// The rows cover, in order: using lines, whose modules come back sorted; a qualified name
    /// inside a class; a file's own sub-namespace and Krum.Engine, which do not count; and names in
    /// comments or strings, which do not count either.
    /// </summary>
    [Theory]
    [InlineData("economy/improvements/Row.cs", "using Krum.Creation;\nusing Krum.Core;\nnamespace Krum.Economy;", "Krum.Core,Krum.Creation")]
    [InlineData("creation/Qualified.cs", "namespace Krum.Creation;\nclass A { Krum.Rewards.TopManager? t; }", "Krum.Rewards")]
    [InlineData("shell/Sub.cs", "using Krum.Shell.Synth;\nusing Krum.Engine;\nnamespace Krum.Shell;", "")]
    [InlineData("rewards/Commented.cs", "// using Krum.Staff;\n/* Krum.Shell */ namespace Krum.Rewards;\nclass A { string s = \"Krum.Staff\"; }", "")]
    public void The_reader_finds_the_modules_a_file_names(string path, string code, string expected)
    {
        // The namespace can stay empty because ModulesNamedBy compares against Module only. The
        // code must be stripped here, as Load does it for real files.
        var file = new SourceTree.SourceFile(path, SourceTree.ModuleOf(path), "", SourceTree.StripCommentsAndStrings(code));
        Assert.Equal(expected, string.Join(",", SourceTree.ModulesNamedBy(file)));
    }

    [GeneratedRegex(@"\bpartial\s+(?:class|record|struct)\s+(\w+)")]
    private static partial Regex PartialType();
}
