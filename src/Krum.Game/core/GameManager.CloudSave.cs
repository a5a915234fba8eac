namespace Krum.Core;

public partial class GameManager
{
    /// <summary>The cloud copy of the save; it comes with the game-services client and does nothing until then.</summary>
    public void CloudSave()
    {
    }
}
