using System.Text.RegularExpressions;

namespace Quillvane.Engine.Tests;

/// <summary>
/// The engine knows no game: no source file of it, code or comment, names a type of the game or speaks of the game's
/// things. What the game needs drawn or said, it hands in (its icons, its texts).
/// </summary>
public partial class GameWordsLintTests
{
    /// <summary>
    /// The game's things as its screens and content speak of them, one word each, matched whole and in any case,
    /// also inside identifiers (DollarCoin). Words the engine has a sense of its own (store, order, product, box,
    /// counter) are not here: the game's types that use them are caught by name.
    /// </summary>
    static readonly HashSet<string> GameWords =
    [
        "gun", "guns", "rifle", "rifles", "pistol", "pistols", "revolver", "revolvers", "shotgun", "shotguns", "crossbow",
        "crossbows", "ammo", "ammunition", "hunting", "hunter", "hunters", "outfitter", "shop", "shops", "shopping", "shelf",
        "shelves", "cupboard", "cupboards", "checkout", "checkouts", "customer", "customers", "cashier", "cashiers",
        "dollar", "dollars", "premium", "currency", "money", "coin", "coins", "gem", "gems", "goods", "price", "prices",
        "cart", "carts", "cardboard", "cardbox", "cardboxes", "carton", "cartons", "furniture", "warehouse", "delivery",
        "deliveries", "licence", "licences", "license", "licenses", "tutorial", "quest", "quests", "trash", "pelloran",
    ];

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+(?:struct\s+|class\s+)?([A-Z][A-Za-z0-9]*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"[A-Za-z][A-Za-z0-9]*")]
    private static partial Regex Word();

    [GeneratedRegex(@"[A-Z]?[a-z0-9]+|[A-Z]+(?![a-z])")]
    private static partial Regex WordPart();

    [Fact]
    public void No_engine_file_names_a_game_type_or_speaks_of_the_games_things()
    {
        var root = RepoRoot();
        var engineFiles = Sources(root, "src/engine");
        var engineTypes = DeclaredTypes(engineFiles);
        // Names of two words or more (StoreClient, PriceLabel): a one-word name (Field, Interactable) is ordinary
        // English or the engine's own word too, and the game's one-word things are in the word list.
        var gameTypes = DeclaredTypes(Sources(root, "src/game").Concat(Sources(root, "src/content")))
            .Where(name => WordPart().Matches(name).Count >= 2 && !engineTypes.Contains(name)).ToHashSet();
        Assert.Contains("GameManager", gameTypes);

        var found = new List<string>();
        foreach (var file in engineFiles)
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match word in Word().Matches(lines[i]))
                {
                    bool gameWord = WordPart().Matches(word.Value).Any(part => GameWords.Contains(part.Value.ToLowerInvariant()));
                    if (gameWord || gameTypes.Contains(word.Value))
                        found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {word.Value}");
                }
        }
        Assert.True(found.Count == 0, "The engine speaks of the game:\n" + string.Join("\n", found));
    }

    static List<string> Sources(string root, string folder) =>
        Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")).Order(StringComparer.Ordinal).ToList();

    static HashSet<string> DeclaredTypes(IEnumerable<string> files) =>
        files.SelectMany(f => Declaration().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).ToHashSet();

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pelloran.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
