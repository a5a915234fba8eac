/*
 * Tests the size at which the desktop window opens and what happens when a second copy starts on a
 * data folder in use. The size tests compare the pair returned by WindowSize.Opening for a given
 * screen. The other takes the folder's lock twice and passes the message of the resulting
 * exception to SecondCopy.Refuse, with RecordingWindow noting what would be shown.
 */
using Krum.Desktop;
using Krum.Desktop.Window;

namespace Krum.Tests.Desktop;

public class WindowTests
{
    /// <summary>
    /// The shape is kept and fractions are cut off. On 1366x768, nine tenths is 1229.4x691.2; the
    /// height is the tighter limit, giving 691.2 * 16 / 9 = 1228.8, so 1228x691. A screen of 0x0
    /// gets the design size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1152, 648)]
    [InlineData(1366, 768, 1228, 691)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1024, 768, 921, 518)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_opens_at_the_design_size_or_at_most_nine_tenths_of_the_screen(int screenW, int screenH, int expectedW, int expectedH)
    {
        var (w, h) = WindowSize.Opening(DesktopGame.DesignWidth, DesktopGame.DesignHeight, screenW, screenH, DesktopGame.MinWidth, DesktopGame.MinHeight);
        Assert.Equal((expectedW, expectedH), (w, h));
        if (screenW > 0)
        {
            Assert.True(w <= screenW * 0.9f && h <= screenH * 0.9f, $"{w}x{h} on a {screenW}x{screenH} screen");
        }
    }

    [Fact]
    public void A_screen_smaller_than_the_smallest_window_gets_the_smallest_window_that_fits_on_it()
    {
        // The smallest window is 640x360, but the screen is only 600 wide, so the width gives way
        // and the height stays.
        var (w, h) = WindowSize.Opening(1280, 720, 600, 400, 640, 360);
        Assert.Equal((600, 360), (w, h));
    }

    private sealed class RecordingWindow : IMessageWindow
    {
        public readonly List<(string Title, string Message)> Shown = new();
        public void Show(string title, string message) => Shown.Add((title, message));
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_shows_why_in_a_window_and_exits_with_2()
    {
        using var folder = new TempDataFolder();
        using var held = Krum.Hosting.GameBoot.LockDataFolder(folder.Path);
        var window = new RecordingWindow();
        int code;
        // If the second lock were granted, -1 would fail the exit code check below; held keeps the
        // first lock until the test ends.
        try { using var second = Krum.Hosting.GameBoot.LockDataFolder(folder.Path); code = -1; }
        catch (Krum.Persistence.DataFolderInUseException e) { code = SecondCopy.Refuse(e.Message, window); }

        Assert.Equal(2, code);
        var (title, message) = Assert.Single(window.Shown);
        Assert.Equal(SecondCopy.Title, title);
        Assert.Contains(folder.Path, message);
    }
}
