using Krum.Engine;

namespace Krum;

/// <summary>Base of the game's components: reaches the studio state through the manager.</summary>
public abstract partial class GameReferences : Component
{
    protected GameManager gameManager = null!;

    protected override void Created()
    {
        gameManager = World.Find("GameManager")?.GetComponent<GameManager>()
            ?? throw new InvalidOperationException("The scene has no active object named \"GameManager\"");
    }
}
