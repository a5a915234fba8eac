using Krum.Hosting;

namespace Krum.Benchmarks;

/// <summary>
/// Writes the data folders the window comparison opens: a studio just past its intro, and a late studio
/// (<see cref="FullStudio"/>) whose released games are on sale. Both are made by the headless host, so
/// the window loads the same save a player would have.
/// </summary>
internal static class PreparedStudios
{
    public const string Command = "prepare-studio";

    /// <summary>
    /// The save is stamped a little ahead of the wall clock, so the window that opens it within the next
    /// minutes finds no time away to pay and shows no welcome-back dialog over the studio.
    /// </summary>
    private static readonly DateTime SavedAt = DateTime.Now.AddMinutes(10);

    /// <summary><c>prepare-studio early|late DIR</c>; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        if (args.Length != 3 || args[1] is not ("early" or "late"))
        {
            Console.Error.WriteLine($"usage: {Command} early|late DIR");
            return 2;
        }
        var folder = Path.GetFullPath(args[2]);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using (var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Seed = 7, Start = SavedAt }))
        {
            game.Type("input_company_name", "Floor Check");
            game.Click("male_button");
            game.Click("start_button");
            game.Run(1);
            var m = game.Manager;
            // Tutorial cards dim the screen; the comparison measures the studio itself.
            for (int i = 0; i < m.isTutorialFinish.Length; i++) m.isTutorialFinish[i] = true;
            if (args[1] == "late")
            {
                FullStudio.Fill(m);
                FullStudio.KeepOnSale(m);
            }
            game.Run(1);
            m.LocalSave();
        }
        using var check = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Seed = 7, Start = SavedAt.AddSeconds(5) });
        check.Run(60);
        int onSale = check.FindAll<GameCreatedEarning>().Count(e => e.Object.ActiveInHierarchy);
        Console.WriteLine($"Prepared {args[1]} studio in {folder}: intro shown {check.IsShown("IntroInterface")}, sales rows after 60 s {onSale}");
        return 0;
    }
}
