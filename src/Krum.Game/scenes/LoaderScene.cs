/*
 * Builds the loading screen first, a background canvas with a centred card holding the logo, texts
 * and progress bar, and then creates the LevelLoader, because that component is given the finished
 * canvas and bar as it is added.
 */
using Krum.Core;
using Krum.Ui;

namespace Krum.Scenes;

/// <summary>Scene 0: the loader and its loading screen.</summary>
public static class LoaderScene
{
    public static void Build(World world)
    {
        // Sort order 1000 is above the studio's canvases, whose highest is the tutorial's 500.
        var canvas = UiKit.Canvas(world, "LoadingCanvas", sortOrder: 1000);
        canvas.Add(new Image { Color = Palette.Background });
        var card = UiKit.Node(canvas, "Card", Anchor.Center, Anchor.Center, Vector2.Zero, new Vector2(520, 260));
        UiKit.Card(card);
        UiKit.Picture(card, "Logo", "logo", Anchor.Top, Anchor.Top, new Vector2(0, 24), new Vector2(72, 72));
        UiKit.Label(card, "Title", "Krum", 40, Anchor.Top, Anchor.Top, new Vector2(0, 100), new Vector2(480, 48), bold: true);
        UiKit.Label(card, "Subtitle", "Loading your studio...", Palette.Body, Anchor.Top, Anchor.Top, new Vector2(0, 150), new Vector2(480, 24), Palette.Muted);
        var bar = UiKit.Bar(card, "LoadBar", Anchor.Bottom, Anchor.Bottom, new Vector2(0, -40), new Vector2(440, 18), Palette.Accent, max: 1.1f);

        var loaderObject = world.CreateObject("LevelLoader");
        loaderObject.Add(new LevelLoader { loadingCanvas = canvas, loadBar = bar });
    }
}
