namespace Krum.Core;

public abstract partial class GameReferences
{
    public Signal<SceneObject, bool> OnCallPanelToggle => gameManager.onCallPanelToggle;
    public Signal<IReadOnlyList<SceneObject>> OnCallPanelsPutAway => gameManager.onCallPanelsPutAway;
    public Signal<StudioEvent> OnCallStudioEvent => gameManager.onCallStudioEvent;

    /// <summary>Tells whoever follows the studio that something happened (see <see cref="StudioMoment"/>).</summary>
    public void RaiseStudioEvent(StudioEvent e) => gameManager.CallStudioEvent(e);
}
