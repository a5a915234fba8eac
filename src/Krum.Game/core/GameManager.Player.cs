using Krum.Staff;

namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The player's spawn point of the current office.</summary>
    public SpawnPlayerPos? spawnPlayerPos;
}
