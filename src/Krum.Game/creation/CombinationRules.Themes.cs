using System.Collections.Frozen;
using Krum.Core;
using static Krum.Core.ThemesToGenre;

namespace Krum.Creation;

public static partial class CombinationRules
{
    // Columns in genre order: Action, Adventure, RPG, Simulation, Strategy, FPS, Casual.
    // Every theme has exactly one Perfect genre.
    private static readonly FrozenDictionary<string, ThemesToGenre[]> ThemeRows = new Dictionary<string, ThemesToGenre[]>
    {
        ["Fantasy"] =      [Strange, Good, Perfect, Bad, Good, Strange, Good],
        ["Apocalyptic"] =  [Strange, Perfect, Good, Strange, Good, Good, Bad],
        ["War"] =          [Strange, Good, Good, Strange, Good, Perfect, Bad],
        ["Cyberpunk"] =    [Strange, Good, Perfect, Bad, Strange, Good, Strange],
        ["Sci-fi"] =       [Strange, Perfect, Good, Bad, Good, Good, Strange],
        ["Life"] =         [Bad, Strange, Good, Perfect, Strange, Strange, Good],
        ["Detective"] =    [Bad, Good, Good, Strange, Good, Strange, Perfect],
        ["Western"] =      [Bad, Perfect, Strange, Strange, Good, Good, Good],
        ["Animals"] =      [Bad, Good, Strange, Perfect, Good, Strange, Good],
        ["Pirates"] =      [Strange, Perfect, Good, Good, Good, Bad, Strange],
        ["Sport"] =        [Good, Bad, Strange, Perfect, Strange, Good, Good],
        ["Martial arts"] = [Perfect, Good, Good, Strange, Strange, Bad, Good],
        ["Historical"] =   [Bad, Good, Strange, Good, Perfect, Good, Strange],
        ["Fighting"] =     [Perfect, Strange, Good, Good, Strange, Bad, Good],
        ["Building"] =     [Bad, Strange, Strange, Good, Perfect, Bad, Good],
        ["Time Travel"] =  [Strange, Perfect, Good, Strange, Bad, Strange, Good],
        ["Politics"] =     [Bad, Strange, Good, Perfect, Good, Bad, Good],
        ["Medieval"] =     [Bad, Good, Perfect, Good, Good, Strange, Strange],
        ["Planes"] =       [Bad, Good, Good, Perfect, Strange, Strange, Good],
        ["Light Novel"] =  [Strange, Good, Good, Good, Strange, Bad, Perfect],
        ["Horror"] =       [Strange, Perfect, Good, Strange, Bad, Good, Strange],
        ["Romantic"] =     [Strange, Good, Good, Perfect, Strange, Bad, Good],
        ["Trains"] =       [Bad, Good, Good, Good, Perfect, Strange, Strange],
        ["Racing"] =       [Good, Strange, Good, Perfect, Strange, Bad, Good],
        ["Comedy"] =       [Bad, Good, Good, Strange, Bad, Good, Perfect],
        ["Vikings"] =      [Good, Perfect, Good, Strange, Good, Bad, Strange],
        ["Cooking"] =      [Strange, Strange, Bad, Perfect, Good, Strange, Good],
        ["Music"] =        [Strange, Good, Good, Good, Strange, Bad, Perfect],
        ["Thieves"] =      [Good, Bad, Good, Perfect, Strange, Strange, Good],
        ["Demential"] =    [Strange, Good, Bad, Perfect, Strange, Good, Good],
        ["Heroes"] =       [Perfect, Strange, Good, Bad, Strange, Good, Good],
        ["Aliens"] =       [Good, Bad, Strange, Good, Good, Perfect, Strange],
        ["Monsters"] =     [Good, Good, Strange, Bad, Strange, Good, Perfect],
        ["Dance"] =        [Good, Bad, Strange, Perfect, Strange, Strange, Good],
        ["Farm"] =         [Strange, Good, Good, Perfect, Good, Bad, Strange],
        ["Steampunk"] =    [Strange, Perfect, Good, Strange, Good, Good, Bad],
    }.ToFrozenDictionary();
}
