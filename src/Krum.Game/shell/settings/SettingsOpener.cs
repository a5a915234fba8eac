using Krum.Core;

namespace Krum.Shell;

/// <summary>The bottom bar's settings button; also tells the tutorial where the settings panel is.</summary>
public class SettingsOpener : GameReferences
{
    public SceneObject panel = null!;

    protected override bool WantsPerFrame => false;

    protected override void FirstActive()
    {
        if (_TutorialManager is { panelSettings: null } tutorial) tutorial.panelSettings = panel;
    }

    public void Toggle() => OpenOrClosePanel(panel);
}
