namespace Krum;

// TEMPORARY: stands in for the local save layer (persistence/) until it lands on main.
// Whoever lands persistence/GameManager.LocalSave.cs deletes this file in the same commit.
public partial class GameManager
{
    public void LoadGame() => throw new FileNotFoundException("The save layer is not built yet");
    public void LocalSave() { }
    public void CloudSave() { }
    public void CheckAutoSaveGame() { }
}
