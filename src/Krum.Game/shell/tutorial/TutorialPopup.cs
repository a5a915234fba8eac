using Krum.Core;

namespace Krum.Shell;

/// <summary>On a tutorial panel: a panel that comes up before the loading screen has finished puts itself away.</summary>
public sealed class TutorialPopup : GameReferences
{
    protected override bool WantsPerFrame => false;

    protected override void Shown()
    {
        if (LevelLoader.Current(World) is not { isLoadingFinish: false }) return;
        gameManager.ReducePanelsOpen(Object);
        Object.SetActive(false);
    }
}
