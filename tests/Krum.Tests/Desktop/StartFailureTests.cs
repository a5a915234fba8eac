namespace Krum.Tests.Desktop;

/// <summary>Starting the game on a data folder it cannot use ends with one line and exit code 2, never an unhandled exception.</summary>
public class StartFailureTests
{
    [Fact]
    public void A_lock_file_the_game_cannot_open_ends_the_start_with_exit_code_2()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, DataFolderLock.FileName));
        var error = new StringWriter();
        var console = Console.Error;
        Console.SetError(error);
        int code;
        try { code = Krum.Desktop.Program.Main(["--data-dir", folder.Path, "--headless", "--simulate", "1"]); }
        finally { Console.SetError(console); }

        Assert.Equal(2, code);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("KRUM.lock", line);
        Assert.DoesNotContain("Another copy", line);
    }
}
