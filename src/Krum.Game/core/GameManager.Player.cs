using Krum.Staff;

namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The player's spawn point of the current office.</summary>
    public SpawnPlayerPos? spawnPlayerPos;
}

public abstract partial class GameReferences
{
    public SpawnPlayerPos? SpawnPlayerPos { get => gameManager.spawnPlayerPos; set => gameManager.spawnPlayerPos = value; }
}
