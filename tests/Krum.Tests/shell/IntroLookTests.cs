using Krum.Engine;

namespace Krum.Tests.shell;

/// <summary>The intro as the player meets it: presses at the centre of what they see, typing on the keyboard.</summary>
public class IntroLookTests
{
    private static void PressAt(FirstMinutes s, string objectName)
    {
        var at = s.Game.World.Find(objectName)!.Rect.ScreenRect.Center;
        s.Game.World.Input.PointerDown(at);
        s.Game.Frames(1);
        s.Game.World.Input.PointerUp(at);
        s.Game.Frames(1);
    }

    private static void TypeKeys(FirstMinutes s, string text)
    {
        s.Game.World.Input.TypedText = text;
        s.Game.Frames(1);
    }

    [Fact]
    public void After_the_short_name_popup_the_next_letter_typed_still_reaches_the_name_field()
    {
        using var s = new FirstMinutes();
        s.Game.Frames(1);
        PressAt(s, "male_button");
        PressAt(s, "input_company_name");
        TypeKeys(s, "Ab");
        PressAt(s, "start_button");
        Assert.True(s.Game.IsShown("Popup_NoCompanyName"));

        TypeKeys(s, "c");

        Assert.Equal("Abc", s.Game.TextOf("input_company_name"));
        Assert.Equal("Abc", s.Manager.nameCompanyInput);
        Assert.False(s.Game.IsShown("Popup_NoCompanyName"));
        PressAt(s, "start_button");
        Assert.True(s.Manager.isntFirstTimeGame);
    }
}
