using System.Numerics;
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests;

/// <summary>
/// Presses as a player makes them: pointer down and up at the centre of what is on screen, through the
/// interface's own hit test, so whatever covers a button takes the press instead.
/// </summary>
public static class PointerPresses
{
    /// <summary>The centre of a shown object's rectangle, after a frame so the layout is current.</summary>
    public static Vector2 CentreOf(this HeadlessGame game, string objectName)
    {
        game.Frames(1);
        var obj = game.World.Find(objectName)
            ?? throw new InvalidOperationException($"Cannot press \"{objectName}\": no shown object has that name");
        var rect = obj.Rect.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>The name of the button (or, failing that, the widget) that a press at this point reaches.</summary>
    public static string? WhatIsAt(this HeadlessGame game, Vector2 point)
    {
        var hit = game.World.Ui.HitTest(point);
        for (var o = hit?.Object; o != null; o = o.Parent)
            if (o.GetComponent<Button>() != null) return o.Name;
        return hit?.Object.Name;
    }

    /// <summary>
    /// Presses the centre of a shown button. Fails, naming what is in the way, when the press would reach
    /// something else; returns after the press has been handled.
    /// </summary>
    public static void Press(this HeadlessGame game, string buttonName)
    {
        var at = game.CentreOf(buttonName);
        var reached = game.WhatIsAt(at);
        if (reached != buttonName)
            throw new InvalidOperationException($"A press at the centre of \"{buttonName}\" reaches \"{reached ?? "nothing"}\" instead");
        game.World.Input.PointerDown(at);
        game.Frames(1);
        game.World.Input.PointerUp(at);
        game.Frames(2);
    }

    /// <summary>Whether a press at the centre of that shown button would reach it.</summary>
    public static bool CanPress(this HeadlessGame game, string buttonName) =>
        game.World.Find(buttonName) != null && game.WhatIsAt(game.CentreOf(buttonName)) == buttonName;
}
