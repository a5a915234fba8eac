using Krum.Core;

namespace Krum.Shell;

/// <summary>On popups that must not disturb a running tutorial chapter: shown while one runs, it closes itself.</summary>
public sealed class CheckTutorialOpen : GameReferences
{
    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (!IsTutorialOpen) return;
        gameManager.ReducePanelsOpen(Object);
        Object.SetActive(false);
    }
}
