namespace Krum.Core;

public enum StartProblemKind
{
    /// <summary>The last start ended within its first minute after loading a file; that file is set aside.</summary>
    StoppedAfterLoading,
    /// <summary>Files were there and none of them loaded; each is set aside (or left where it was, if it could not be moved).</summary>
    NothingLoads,
}

/// <summary>
/// What a start found that the player decides on before the studio saves again: which file was set aside
/// and where it is now, which file (if any) was loaded instead, and every file this start kept aside.
/// </summary>
public sealed record StartProblem
{
    public required StartProblemKind Kind { get; init; }
    public required string DataDirectory { get; init; }
    /// <summary>The file the last start had loaded before it stopped, under its own name ("KRUM_Local.Save").</summary>
    public string? StoppedFile { get; init; }
    /// <summary>The file that stopped the game was the backup (the save had been set aside before).</summary>
    public bool StoppedFileIsBackup { get; init; }
    /// <summary>Where <see cref="StoppedFile"/> is kept now.</summary>
    public string? StoppedFileAside { get; init; }
    /// <summary>What the set-aside file holds, when it still reads as a studio.</summary>
    public StudioPreview? Stopped { get; init; }
    /// <summary>The file loaded instead (the backup), or null when this is a new studio.</summary>
    public string? LoadedFile { get; init; }
    public StudioPreview? Loaded { get; init; }
    /// <summary>Every file of the save this start moved out of the way, where it is now.</summary>
    public IReadOnlyList<string> FilesAside { get; init; } = [];

    public bool HasLoadedStudio => LoadedFile != null;
    public bool CanTryAgain => StoppedFile != null && StoppedFileAside != null;
}
