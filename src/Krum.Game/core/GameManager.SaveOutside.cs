using Krum.Persistence;

namespace Krum.Core;

/// <summary>
/// Saved values whose home is another component: the calendar's date, the sound switches, the
/// advertising campaigns used for the game in development, the diamond shop, the creation button and
/// the game-services sign-in. Each is written from and read into its owner when the scene has it.
/// </summary>
public partial class GameManager
{
    /// <summary>Copies the other components' saved values into a record being built.</summary>
    internal void WriteOutsideState(SaveData record)
    {
        record.daySaved = calendar?.Day ?? 0;
        record.monthSaved = calendar?.Month ?? 0;
        record.yearSaved = calendar?.Year ?? 0;
        record.isMusicMuteSaved = soundManager?.isMusicMute ?? false;
        record.isSFXMuteSaved = soundManager?.isSFXMute ?? false;
        record.AdvUsedSaved = new bool[SaveFit.AdvertisingCampaigns];
        if (creationsProgress?.isAdvUsed is { } used)
            Array.Copy(used, record.AdvUsedSaved, Math.Min(used.Length, record.AdvUsedSaved.Length));
    }

    /// <summary>The calendar's date and the sound switches, read from records of every release.</summary>
    private void ReadOutsideSingles(SaveData record)
    {
        if (calendar != null)
        {
            calendar.Day = record.daySaved;
            calendar.Month = record.monthSaved;
            calendar.Year = record.yearSaved;
        }
        if (soundManager != null)
        {
            soundManager.isMusicMute = record.isMusicMuteSaved;
            soundManager.isSFXMute = record.isSFXMuteSaved;
        }
    }

    /// <summary>The advertising-used flags of the game in development, over the member's length (release 4 on).</summary>
    private void ReadAdvertisingUsed(bool[] saved)
    {
        if (creationsProgress?.isAdvUsed is not { } used) return;
        for (int i = 0; i < saved.Length && i < used.Length; i++) used[i] = saved[i];
    }

    /// <summary>The diamond shop's bonuses from the loaded levels, and the creation button once text games are bought.</summary>
    private void RefreshAfterLoad()
    {
        if (improveLevel[(int)Improve.TextGame] > 0 && createGamesButton != null) createGamesButton.Interactable = true;
    }

    /// <summary>A player signed in last time signs in again (without reading the cloud copy) and cloud-saves.</summary>
    private void SignInAgainAfterLoad()
    {
        if (!isDeviceLoglastTime || gameServicesFront == null) return;
        gameServicesFront.SignInAgain();
        CloudSave();
    }
}
