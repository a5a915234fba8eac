/*
 * Turns a picture name into shapes on the screen or in the atlas. Draw builds an IconPainter for
 * the area and tint, then runs the drawing found in the static table, or paints a tile with
 * initials when the name is unknown. The table is built once and only read afterwards, while each
 * registry keeps its own cache of initials that Draw may write to, without locking. IconAtlas
 * calls Draw both to fill its cells and at full opacity, so a drawing must depend on nothing but
 * its painter.
 */
using System.Collections.Frozen;
using Krum.Engine;
using Color = Raylib_cs.Color;

namespace Krum.Desktop.Rendering.Icons;

/// <summary>
/// The painter carries the area, tint and text renderer, so one static method serves every size and
/// colour without state of its own.
/// </summary>
public delegate void IconDrawing(IconPainter p);

/// <summary>
/// Pictures by name. There are no image files: every picture is drawn from shapes. To add one, write a
/// drawing (a method taking an <see cref="IconPainter"/>) in one of the Icons*.cs files and add one line
/// to <see cref="Drawings"/>. Unknown names get a tile with the name's initials. The rows of the game's
/// tables (improvements, game types) name their pictures by these keys, and a test checks each is here.
/// </summary>
public sealed class IconRegistry(TextRenderer text)
{
    /// <summary>
    /// Keeps the initials of unknown names, so a tile shown frame after frame does not split its
    /// name again. It gains one entry per distinct unknown name and nothing removes them.
    /// </summary>
    private readonly Dictionary<string, string> _initials = new(StringComparer.Ordinal);

    /// <summary>
    /// Keys are compared ordinally, so "Logo" does not find "logo". The indexer form lets a
    /// repeated key silently replace the earlier row instead of throwing, so check that a new key
    /// is free.
    /// </summary>
    private static readonly FrozenDictionary<string, IconDrawing> Drawings = new Dictionary<string, IconDrawing>
    {
        ["logo"] = BrandIcons.Logo,
        ["money"] = CurrencyIcons.Money,
        ["diamond"] = CurrencyIcons.Diamond,
        ["fans"] = CurrencyIcons.Fans,
        ["hype"] = CurrencyIcons.Hype,
        ["trophy"] = CurrencyIcons.Trophy,
        ["star"] = CurrencyIcons.Star,
        ["star_empty"] = CurrencyIcons.StarEmpty,
        ["staff"] = StudioIcons.Staff,
        ["player"] = StudioIcons.Player,
        ["upgrade"] = StudioIcons.Upgrade,
        ["calendar"] = StudioIcons.Calendar,
        ["computer"] = StudioIcons.Computer,
        ["video"] = StudioIcons.Video,
        ["touch"] = StudioIcons.Touch,
        ["game_text"] = GameIcons.Text,
        ["game_2d"] = GameIcons.TwoD,
        ["game_3d"] = GameIcons.ThreeD,
        ["game_vr"] = GameIcons.VirtualReality,
        ["settings"] = InterfaceIcons.Gear,
        ["gear"] = InterfaceIcons.Gear,
        ["lock"] = InterfaceIcons.Lock,
        ["question"] = InterfaceIcons.Question,
        ["check"] = InterfaceIcons.Check,
        ["close"] = InterfaceIcons.Close,
        ["arrow_left"] = InterfaceIcons.ArrowLeft,
        ["arrow_right"] = InterfaceIcons.ArrowRight,
        ["play"] = InterfaceIcons.Play,
        ["sound_on"] = SoundIcons.SoundOn,
        ["sound_off"] = SoundIcons.SoundOff,
        ["music_on"] = SoundIcons.MusicOn,
        ["music_off"] = SoundIcons.MusicOff,
        ["clock"] = StageIcons.Clock,
        ["stage_code"] = StageIcons.Code,
        ["stage_graphics"] = StageIcons.Graphics,
        ["stage_music"] = StageIcons.Music,
        ["genre_action"] = GenreIcons.Action,
        ["genre_adventure"] = GenreIcons.Adventure,
        ["genre_rpg"] = GenreIcons.RolePlaying,
        ["genre_simulation"] = GenreIcons.Simulation,
        ["genre_strategy"] = GenreIcons.Strategy,
        ["genre_fps"] = GenreIcons.Shooter,
        ["genre_casual"] = GenreIcons.Casual,
        ["theme_fantasy"] = ThemeIcons.Fantasy,
        ["theme_apocalyptic"] = ThemeIcons.Apocalyptic,
        ["theme_war"] = ThemeIcons.War,
        ["theme_cyberpunk"] = ThemeIcons.Cyberpunk,
        ["theme_sci_fi"] = ThemeIcons.SciFi,
        ["theme_life"] = ThemeIcons.Life,
        ["theme_detective"] = ThemeIcons.Detective,
        ["theme_western"] = ThemeIcons.Western,
        ["theme_animals"] = ThemeIcons.Animals,
        ["theme_pirates"] = ThemeIcons.Pirates,
        ["theme_sport"] = ThemeIcons.Sport,
        ["theme_martial_arts"] = ThemeIcons.MartialArts,
        ["theme_historical"] = ThemeIcons.Historical,
        ["theme_fighting"] = ThemeIcons.Fighting,
        ["theme_building"] = ThemeIcons.Building,
        ["theme_time_travel"] = ThemeIcons.TimeTravel,
        ["theme_politics"] = ThemeIcons.Politics,
        ["theme_medieval"] = ThemeIcons.Medieval,
        ["theme_planes"] = ThemeIcons.Planes,
        ["theme_light_novel"] = ThemeIcons.LightNovel,
        ["theme_horror"] = ThemeIcons.Horror,
        ["theme_romantic"] = ThemeIcons.Romantic,
        ["theme_trains"] = ThemeIcons.Trains,
        ["theme_racing"] = ThemeIcons.Racing,
        ["theme_comedy"] = ThemeIcons.Comedy,
        ["theme_vikings"] = ThemeIcons.Vikings,
        ["theme_cooking"] = ThemeIcons.Cooking,
        ["theme_music"] = ThemeIcons.Music,
        ["theme_thieves"] = ThemeIcons.Thieves,
        ["theme_demential"] = ThemeIcons.Demential,
        ["theme_heroes"] = ThemeIcons.Heroes,
        ["theme_aliens"] = ThemeIcons.Aliens,
        ["theme_monsters"] = ThemeIcons.Monsters,
        ["theme_dance"] = ThemeIcons.Dance,
        ["theme_farm"] = ThemeIcons.Farm,
        ["theme_steampunk"] = ThemeIcons.Steampunk,
        ["improve_study"] = ImprovementIcons.Study,
        ["improve_commissions"] = ImprovementIcons.Commissions,
        ["improve_text_game"] = ImprovementIcons.TextGame,
        ["improve_computers"] = ImprovementIcons.Computers,
        ["improve_games_2d"] = ImprovementIcons.Games2D,
        ["improve_cyber_security"] = ImprovementIcons.CyberSecurity,
        ["improve_games_3d"] = ImprovementIcons.Games3D,
        ["improve_new_studio"] = ImprovementIcons.NewStudio,
        ["improve_games_vr"] = ImprovementIcons.GamesVR,
        ["improve_marketing"] = ImprovementIcons.Marketing,
        ["improve_engine"] = ImprovementIcons.Engine,
        ["improve_consoles"] = ImprovementIcons.Consoles,
        ["improve_multi_platform"] = ImprovementIcons.MultiPlatform,
        ["improve_coop_company"] = ImprovementIcons.CoopCompany,
        ["improve_multinational"] = ImprovementIcons.Multinational,
        ["improve_divide_sectors"] = ImprovementIcons.DivideSectors,
        ["improve_games_my_console"] = ImprovementIcons.GamesMyConsole,
        ["improve_buy_company"] = ImprovementIcons.BuyCompany,
        ["improve_improve_company"] = ImprovementIcons.ImproveCompany,
        ["improve_dominate"] = ImprovementIcons.Dominate,
        ["commission"] = BadgeIcons.Commission,
        ["shield"] = BadgeIcons.Shield,
        ["office"] = BadgeIcons.Office,
        ["part_cpu"] = ComputerPartIcons.Cpu, ["part_vga"] = ComputerPartIcons.Vga, ["part_mainboard"] = ComputerPartIcons.Mainboard, ["part_ram"] = ComputerPartIcons.Ram, ["part_hdd"] = ComputerPartIcons.Hdd, ["part_power"] = ComputerPartIcons.Power, ["part_fan"] = ComputerPartIcons.Fan, ["part_liquid_cooler"] = ComputerPartIcons.LiquidCooler, ["part_case"] = ComputerPartIcons.Case, ["part_screen"] = ComputerPartIcons.Screen, ["part_mouse"] = ComputerPartIcons.Mouse, ["part_keyboard"] = ComputerPartIcons.Keyboard,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// False does not mean that Draw will fail, only that it will show initials instead of a
    /// picture.
    /// </summary>
    public static bool Has(string name) => Drawings.ContainsKey(name);

    /// <summary>The drawing a name stands for (names that are aliases share one), or null for the initials tile.</summary>
    public static Delegate? DrawingOf(string name) => Drawings.TryGetValue(name, out var drawing) ? drawing : null;
    /// <summary>
    /// The frozen dictionary promises no order, so sort the names where their order matters.
    /// </summary>
    public static IEnumerable<string> Names => Drawings.Keys;

    public void Draw(string name, Rect area, Color tint)
    {
        // An empty area or a fully transparent tint would show nothing, so it returns before the
        // lookup and leaves the initials cache untouched.
        if (area.Width <= 0 || area.Height <= 0 || tint.A == 0) return;
        var painter = new IconPainter(area, tint, text);
        if (Drawings.TryGetValue(name, out var drawing)) drawing(painter);
        else Fallback(painter, InitialsOf(name));
    }

    private string InitialsOf(string name)
    {
        // On a miss the chained assignment fills the cache and the local together, so the return
        // below has a value on both paths.
        if (!_initials.TryGetValue(name, out var initials)) _initials[name] = initials = Initials(name);
        return initials;
    }

    /// <summary>A rounded tile in the tint (or a colour of its own when the tint is plain white) with the name's initials.</summary>
    private void Fallback(IconPainter p, string initials)
    {
        var tint = p.Tint;
        // The same test as in IconPainter.C: only red, green and blue count, so a half-transparent
        // white is still plain.
        bool plain = tint is { R: 255, G: 255, B: 255 };
        // Opacity is taken off the tile colour here because the painter below applies it. A tint
        // of (200, 40, 40, 128) gives an opaque (200, 40, 40) tile, drawn through a white painter
        // with alpha 128.
        var tile = plain ? TileColor(initials) : tint with { A = 255 };
        // Drawing through p would recolour the tile and its letters in shades of the tint. A white
        // tint with the same alpha leaves both colours as they are and only fades them.
        var own = new IconPainter(p.Area, new Color((byte)255, (byte)255, (byte)255, tint.A), text);
        own.Box(0.06f, 0.06f, 0.88f, 0.88f, 0.2f, tile);
        own.Text(initials, 0.5f, 0.5f, 0.42f, true, new Color(255, 255, 255, 255));
    }

    /// <summary>
    /// The hash below picks by position, so adding, removing or reordering entries changes the
    /// colours of existing tiles.
    /// </summary>
    private static readonly Color[] TileColors =
        [Ink.Accent, Ink.Money, Ink.Fans, Ink.Purple, Ink.Pink, Ink.Teal];

    /// <summary>
    /// Receives the initials and not the full name, so "game_sound" and "green_shop", both "GS",
    /// share a colour.
    /// </summary>
    private static Color TileColor(string name)
    {
        // An FNV-1a hash over the characters, which gives the same colour in every run;
        // string.GetHashCode differs between processes. For "?" it ends at 973910158, whose
        // remainder by 6 is 4, so the tile is Ink.Pink.
        uint h = 2166136261;
        foreach (var ch in name) h = (h ^ ch) * 16777619;
        // Unsigned arithmetic keeps the remainder between 0 and the last index.
        return TileColors[h % (uint)TileColors.Length];
    }

    /// <summary>First letters of the first two words ("game_sound" gives "GS", "Staff" gives "ST").</summary>
    public static string Initials(string name)
    {
        // Dropping empty entries means leading, trailing or doubled separators yield no blank
        // words, so reading the first letter of a word below cannot run out of range.
        var words = name.Split([' ', '_', '-', '.'], StringSplitOptions.RemoveEmptyEntries);
        // Reached by an empty name or one made only of separators, such as "__".
        if (words.Length == 0) return "?";
        // The length check protects the two-letter slice: "x" gives "X". Invariant casing keeps
        // the result independent of the user's language.
        if (words.Length == 1) return words[0].Length >= 2 ? words[0][..2].ToUpperInvariant() : words[0].ToUpperInvariant();
        // Words after the second are ignored, so "game_sound_fx" is also "GS".
        return string.Concat(char.ToUpperInvariant(words[0][0]), char.ToUpperInvariant(words[1][0]));
    }
}
