/*
 * Reads the C# files of src/Krum.Game into memory once and answers which module a path or
 * namespace belongs to and which other modules a file names. Load finds the repository from the
 * test's output folder, assigns each file a module by its folder and strips comments and strings
 * from its text. The architecture tests then search that stripped text with regular expressions,
 * so a module mentioned only in prose or a message does not count as a dependency.
 */
using System.Text.RegularExpressions;

namespace Krum.Tests.Architecture;

/// <summary>The game's source files as the module tests read them: path, module and the code without comments and strings.</summary>
public sealed partial class SourceTree
{
    /// <summary>Folder of src/Krum.Game (longest prefix wins) to the namespace of its module.</summary>
    public static readonly IReadOnlyDictionary<string, string> Modules = new Dictionary<string, string>
    {
        ["core"] = "Krum.Core",
        ["persistence"] = "Krum.Persistence",
        ["creation"] = "Krum.Creation",
        ["economy"] = "Krum.Economy",
        ["staff"] = "Krum.Staff",
        ["rewards"] = "Krum.Rewards",
        ["shell"] = "Krum.Shell",
        ["shell/ui"] = "Krum.Ui",
        ["platform"] = "Krum.Platform",
        ["scenes"] = "Krum.Scenes",
        ["Hosting"] = "Krum.Hosting",
    };

    /// <summary>
    /// Path is relative to src/Krum.Game with forward slashes on every platform, which the tests'
    /// lists and prefix checks rely on. Module is "" when no folder matches.
    /// </summary>
    public sealed record SourceFile(string Path, string Module, string Namespace, string Code);

    public IReadOnlyList<SourceFile> Files { get; }

    private SourceTree(IReadOnlyList<SourceFile> files) => Files = files;

    /// <summary>
    /// Must stay below Modules: static initialisers run in textual order, and Load reads Modules
    /// through ModuleOf.
    /// </summary>
    public static SourceTree Game { get; } = Load();

    /// <summary>
    /// Climbs from the folder of the running tests until one holds Krum.slnx, so it does not depend
    /// on the current directory.
    /// </summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Krum.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Krum.slnx not found above " + AppContext.BaseDirectory);
    }

    private static SourceTree Load()
    {
        string game = System.IO.Path.Combine(RepositoryRoot(), "src", "Krum.Game");
        var files = new List<SourceFile>();
        foreach (string path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            string rel = System.IO.Path.GetRelativePath(game, path).Replace('\\', '/');
            // Skips build output, which may hold generated C# files; only these two folders
            // directly under the game folder are left out.
            if (rel.StartsWith("bin/") || rel.StartsWith("obj/")) continue;
            string text = File.ReadAllText(path);
            // Only a file-scoped namespace at the start of a line matches.
            var ns = NamespaceLine().Match(text);
            if (!ns.Success) continue; // GlobalUsings.cs
            files.Add(new SourceFile(rel, ModuleOf(rel), ns.Groups[1].Value, StripCommentsAndStrings(text)));
        }
        return new SourceTree(files);
    }

    /// <summary>
    /// For "shell/ui/Button.cs" both "shell" and "shell/ui" match, and the longer key gives
    /// Krum.Ui. The added slash keeps a folder such as "shell/uikit" from matching "shell/ui".
    /// </summary>
    public static string ModuleOf(string relativePath)
    {
        string folder = relativePath.Contains('/') ? relativePath[..relativePath.LastIndexOf('/')] : "";
        string? best = null;
        foreach (string key in Modules.Keys)
            if ((folder == key || folder.StartsWith(key + "/")) && (best == null || key.Length > best.Length)) best = key;
        return best == null ? "" : Modules[best];
    }

    /// <summary>The module a namespace belongs to: itself or the module it is a sub-namespace of.</summary>
    public static string? ModuleOfNamespace(string ns)
    {
        string? best = null;
        foreach (string module in Modules.Values)
            if ((ns == module || ns.StartsWith(module + ".")) && (best == null || module.Length > best.Length)) best = module;
        return best;
    }

    /// <summary>The other modules a file names: through its using directives and through qualified names in its code.</summary>
    public static IEnumerable<string> ModulesNamedBy(SourceFile file)
    {
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match m in ModuleReference().Matches(file.Code))
        {
            // The match may be a full type name: Krum.Rewards.TopManager is cut back to
            // Krum.Rewards. The file's own namespace line matches too and is dropped by the
            // comparison with file.Module.
            string? module = ModuleOfNamespace(m.Groups[1].Value);
            if (module != null && module != file.Module) named.Add(module);
        }
        return named;
    }

    public static string StripCommentsAndStrings(string text)
    {
        // A space takes the comment's place so that the words on either side do not run together.
        text = BlockComment().Replace(text, " ");
        text = LineComment().Replace(text, "");
        return StringLiteral().Replace(text, "\"\"");
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// The lookahead leaves out Krum.Engine and what lies below it, which is not among the modules.
    /// </summary>
    [GeneratedRegex(@"\b(Krum\.(?!Engine\b)[A-Z]\w*(?:\.[A-Z]\w*)*)")]
    private static partial Regex ModuleReference();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    /// <summary>
    /// A backslash is consumed together with the character after it, so an escaped quote does not
    /// end the literal.
    /// </summary>
    [GeneratedRegex(@"@?\$?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();
}
