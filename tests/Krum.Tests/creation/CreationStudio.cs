using Krum.Hosting;

namespace Krum.Tests.creation;

/// <summary>
/// A started studio that owns the text-games improvement, as the improvement leaves it: four themes
/// unlocked, creation open and the create-games button enabled. The tutorial chapters are finished so
/// that the rules run without their tutorial exceptions unless a test asks for them.
/// </summary>
public sealed class CreationStudio : IDisposable
{
    private readonly TempDataFolder? _folder;

    /// <param name="dataFolder">A folder the caller keeps (to boot again over its save); a fresh one otherwise.</param>
    public CreationStudio(int seed = 1, double money = 100_000, bool tutorialsDone = true, bool openCreation = true, TempDataFolder? dataFolder = null)
    {
        _folder = dataFolder == null ? new TempDataFolder() : null;
        Game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = (dataFolder ?? _folder)!.Path, Seed = seed });
        var m = Manager;
        PlayingStudio.LeaveIntro(Game);
        if (tutorialsDone) Array.Fill(m.isTutorialFinish, true);
        if (openCreation)
        {
            OwnImprovement(Improve.TextGame, effect: 125, seconds: 2);
            for (int i = 0; i < 4; i++) Creations.UnlockTheme(_ => { });
            m.isCreatingGamesUnlock = true;
            m.createGamesButton!.Interactable = true;
        }
        m.amountCurrentMoney = money;
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }
    public GameManager Manager => Game.Manager;
    public CreationsManager Creations => Manager.creationsManager!;
    public GameCreationProgress Progress => Manager.creationsProgress!;

    /// <summary>Gives the improvement one level paying <paramref name="effect"/> every <paramref name="seconds"/>.</summary>
    public void OwnImprovement(Improve improve, double effect, float seconds)
    {
        var m = Manager;
        m.improveLevel[(int)improve] = 1;
        m.improveEffects[(int)improve] = effect;
        m.improveTime[(int)improve] = seconds;
    }

    /// <summary>Opens the type panel, picks the type, names the game, places the points and starts it.</summary>
    public void StartGame(string typeButton, string name, int[] points, int theme = 0, int genre = 2)
    {
        Manager.indexTheme = theme;
        Manager.indexGenre = genre;
        Game.Click(CreationBuilder.CreateGamesButtonName);
        Game.Click(typeButton);
        Game.Type("InputNameGame", name);
        for (int stage = 0; stage < 3; stage++)
        {
            if (points[stage] == 2) Game.Click($"button_priority_{stage}_2");
            else if (points[stage] == 1) Game.Click($"button_priority_{stage}_1");
        }
        Game.Click(CreationBuilder.StartButtonName);
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder?.Dispose();
    }
}
