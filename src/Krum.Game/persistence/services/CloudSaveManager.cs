using Krum.Core;
using Krum.Platform;

namespace Krum.Persistence;

/// <summary>
/// Turns the save record into the cloud saved game's bytes and back, through <see cref="PlayService"/>.
/// A cloud copy is taken only when it passes every check a local load makes; one that does not is
/// reported and changes nothing.
/// </summary>
public sealed class CloudSaveManager : Singleton<CloudSaveManager>
{
    public const string DescriptionPrefix = "Last save : ";

    /// <summary>Raised when a cloud write has ended, successfully or not.</summary>
    public readonly Signal<SavedGameStatus> OnSave = new();
    /// <summary>Raised when a cloud read has ended, except when the cloud holds nothing or nothing the game can load.</summary>
    public readonly Signal<SavedGameStatus> OnLoad = new();

    private SaveData state = new();

    public SaveData State { get => state; set => state = value; }

    protected override bool WantsPerFrame => false;

    private PlayService? _play;

    // Kept once found: the last save of a game that ends runs while its objects are being torn down.
    private PlayService Play => _play ??= PlayService.Instance(gameManager);

    /// <summary>The client itself: answers may still arrive while the game is being torn down.</summary>
    private IGameServicesClient? Client => gameManager.gameServicesClient;

    public void SaveToCloud(Action<PlayServiceError>? errorCallback) => Play.OpenCloudSave(OnSaveResponse, errorCallback);

    public void OnSaveResponse(SavedGameStatus status, SavedGameMetadata? metadata)
    {
        if (status != SavedGameStatus.Success || metadata == null)
        {
            OnSave.Raise(status);
            return;
        }
        var description = DescriptionPrefix + World.Clock.Now.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (Client == null) { OnSave.Raise(SavedGameStatus.InternalError); return; }
        Client.CommitSavedGame(metadata, SerializeState(), description, SaveCallback);
    }

    public void SaveCallback(SavedGameStatus status, SavedGameMetadata? metadata) => OnSave.Raise(status);

    public byte[] SerializeState() => NrbfSaveWriter.Encode(state);

    public void LoadFromCloud(Action<PlayServiceError>? errorCallback) => Play.OpenCloudSave(OnLoadResponse, errorCallback);

    public void OnLoadResponse(SavedGameStatus status, SavedGameMetadata? metadata)
    {
        if (status != SavedGameStatus.Success || metadata == null)
        {
            OnLoad.Raise(status);
            return;
        }
        if (Client == null) { OnLoad.Raise(SavedGameStatus.InternalError); return; }
        Client.ReadSavedGame(metadata, LoadCallback);
    }

    public void LoadCallback(SavedGameStatus status, byte[]? bytes)
    {
        if (status != SavedGameStatus.Success)
        {
            OnLoad.Raise(status);
            return;
        }
        if (bytes == null || bytes.Length == 0)
        {
            World.Log.Write("No saves on cloud");
            gameManager.topAlert?.PrintText("Cloud Save", "No saves on cloud");
            return;
        }
        var (decoded, failure) = DeserializeState(bytes);
        if (decoded == null)
        {
            World.Log.Write($"The cloud copy could not be read ({failure}); the local save is kept");
            gameManager.topAlert?.PrintText("Cloud Save", "The cloud copy could not be read. Your local save is kept.");
            return;
        }
        state = decoded;
        OnLoad.Raise(status);
    }

    /// <summary>The record in these bytes, checked as a local load checks the save file, or why there is none.</summary>
    public static (SaveData? Record, string Failure) DeserializeState(byte[] bytes)
    {
        var (decoded, failure) = SaveSystem.Accept(bytes);
        return (decoded?.Record, failure);
    }
}
