using System.Collections.Frozen;
using Krum.Core;
using static Krum.Core.TypeToGenre;

namespace Krum.Creation;

public static partial class CombinationRules
{
    // Rows by the name of the game-type button; columns in genre order as for the themes.
    private static readonly FrozenDictionary<string, TypeToGenre[]> TypeRows = new Dictionary<string, TypeToGenre[]>
    {
        ["button_create_text_game"] = [Bad, VeryGood, Perfect, Good, Perfect, VeryBad, Good],
        ["button_create_2D_game"] =   [Perfect, Good, VeryGood, VeryBad, VeryGood, Bad, Perfect],
        ["button_create_3D_game"] =   [VeryGood, Perfect, VeryGood, Bad, Good, Perfect, VeryBad],
        ["button_create_VR_game"] =   [Bad, Good, Good, Perfect, VeryBad, Good, VeryGood],
    }.ToFrozenDictionary();
}
