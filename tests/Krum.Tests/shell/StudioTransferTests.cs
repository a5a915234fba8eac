/*
 * Carries a studio between two temporary data folders as text, using the settings buttons and the
 * clipboard of a headless game. Studio boots a game and saves it, OpenStudioRow brings up the
 * transfer buttons, and App gives access to the clipboard that links export to import. One test
 * follows an accepted text through confirmation; the other runs once for each text from
 * RefusedTexts and checks that neither the running studio nor its save file changes.
 */
using Krum.Engine;
using Krum.Hosting;

namespace Krum.Tests.shell;

/// <summary>Carrying a studio between two data folders as text, through the display panel's buttons.</summary>
public class StudioTransferTests
{
    /// <summary>
    /// Saves before returning, so KRUM_Local.Save is already on disk when a test starts; the
    /// refusal test takes that file's bytes as its baseline.
    /// </summary>
    private static HeadlessGame Studio(TempDataFolder folder, string name, double money)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder.Path, Seed = 4 });
        PlayingStudio.LeaveIntro(game);
        game.Frames(1);
        game.Manager.nameCompanyInput = name;
        game.Manager.amountCurrentMoney = money;
        game.Manager.LocalSave();
        return game;
    }

    private static void OpenStudioRow(HeadlessGame game)
    {
        game.Click("button_settings");
        game.Click("button_preferences");
    }

    private static HeadlessApplication App(HeadlessGame game) => (HeadlessApplication)game.World.App;

    [Fact]
    public void A_studio_exported_on_one_machine_replaces_the_studio_of_another_after_confirmation()
    {
        using var first = new TempDataFolder();
        using var second = new TempDataFolder();
        string text;
        using (var a = Studio(first, "Alpha Works", 12_345))
        {
            OpenStudioRow(a);
            a.Click("button_export_studio");
            text = App(a).Clipboard;
            Assert.StartsWith("KRUM1:", text);
            Assert.Equal(text, File.ReadAllText(Path.Combine(first.Path, "KRUM_Studio_Export.txt")));
        }

        // The first game has been disposed by now and the second uses another folder, so only the
        // text carries the studio across.
        using var b = Studio(second, "Beta Bits", 7);
        App(b).Clipboard = text;
        OpenStudioRow(b);
        b.Click("button_import_studio");
        Assert.True(b.IsShown("Panel_Import"));
        Assert.Contains("Alpha Works", b.TextOf("ImportTitle"));
        // Until confirmation the import is just a preview: the panel names Alpha Works while the
        // running studio is still Beta Bits.
        Assert.Equal("Beta Bits", b.Manager.nameCompanyInput);

        b.Click("button_import_confirm");
        b.Frames(400);

        Assert.Equal("Alpha Works", b.Manager.nameCompanyInput);
        Assert.Equal(12_345, b.Manager.amountCurrentMoney, 6);
        Assert.True(File.Exists(Path.Combine(second.Path, "KRUM_Local.Save.bak")));
    }

    public static TheoryData<string> RefusedTexts()
    {
        using var folder = new TempDataFolder();
        using var game = Studio(folder, "Gamma", 5);
        string good = game.Manager.studioTransfer!.Export(game.Manager);
        // After the six-character prefix an export is plain Base64, so its bytes can be altered
        // and encoded again.
        var bytes = Convert.FromBase64String(good["KRUM1:".Length..]);
        // Works on a copy, because the case that cuts the record short needs the bytes intact.
        var header = (byte[])bytes.Clone();
        header[0] ^= 0x5A;
        return new TheoryData<string>
        {
            good[..(good.Length / 2)],                                    // truncated
            "KRUM1:" + Convert.ToBase64String(header),                    // tampered record header
            "KRUM1:" + Convert.ToBase64String(bytes[..^12]),              // record cut short
            "KRUM1:not base64 at all!",                                   // damaged characters
            "hello, this is just some text",                              // foreign
            "KRUM1:" + Convert.ToBase64String("<xml>not a save</xml>"u8.ToArray()),
            "",
        };
    }

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_damaged_or_foreign_text_is_refused_with_one_message_and_the_studio_unchanged(string text)
    {
        using var folder = new TempDataFolder();
        using var game = Studio(folder, "Delta", 99);
        byte[] saveBefore = File.ReadAllBytes(Path.Combine(folder.Path, "KRUM_Local.Save"));
        App(game).Clipboard = text;
        OpenStudioRow(game);

        game.Click("button_import_studio");

        Assert.True(game.IsShown("Panel_Import"));
        // The panel still opens to show its message, but with no confirm button the player cannot
        // go on with a refused text.
        Assert.False(game.IsShown("button_import_confirm"));
        Assert.False(string.IsNullOrWhiteSpace(game.TextOf("ImportDetails")));
        Assert.Equal("Delta", game.Manager.nameCompanyInput);
        Assert.Equal(saveBefore, File.ReadAllBytes(Path.Combine(folder.Path, "KRUM_Local.Save")));
    }
}
