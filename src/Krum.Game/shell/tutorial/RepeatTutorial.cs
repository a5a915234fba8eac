using Krum.Core;

namespace Krum.Shell;

/// <summary>The replay list: one button per chapter that can be replayed, enabled once that chapter has finished.</summary>
public sealed class RepeatTutorial : GameReferences
{
    /// <summary>The chapter of each replay button, in button order.</summary>
    public static readonly Tutorial[] Chapters =
        [Tutorial.Basic, Tutorial.Improve, Tutorial.Employees, Tutorial.CreationGame, Tutorial.Computers, Tutorial.Skills];

    public Button[] buttonTutorial = new Button[Chapters.Length];

    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        for (int i = 0; i < buttonTutorial.Length; i++)
            if (buttonTutorial[i] != null) buttonTutorial[i].Interactable = IsTutorialFinish[(int)Chapters[i]];
    }
}
