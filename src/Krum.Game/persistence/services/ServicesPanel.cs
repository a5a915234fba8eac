using Krum.Core;
using Krum.Platform;

namespace Krum.Persistence;

/// <summary>
/// The game-services panel: whether a player is signed in and to what, the cloud folder to link, sign-in
/// and sign-out, and the achievements and leaderboards screens.
/// </summary>
public sealed class ServicesPanel : GameReferences
{
    public ButtonGoogle front = null!;
    public Label statusText = null!;
    public TextInput folderInput = null!;
    public Button buttonSignIn = null!;
    public Button buttonSignOut = null!;

    protected override void FirstActive() => front.SignInChanged += Refresh;

    protected override void Shown()
    {
        folderInput.Text = Preferences.CloudSaveDirectory;
        Refresh();
    }

    protected override void PerFrame() => buttonSignIn.Interactable = !front.IsSignedIn && !string.IsNullOrWhiteSpace(folderInput.Text);

    public void Refresh()
    {
        if (IsDestroyed) return;
        bool signedIn = front.IsSignedIn;
        var account = PlayService.Instance(gameManager).Client.Account;
        statusText.Text = signedIn ? "Signed in: " + account : "Not signed in. Choose a cloud folder and sign in.";
        buttonSignIn.Object.SetActive(!signedIn);
        buttonSignOut.Object.SetActive(signedIn);
        folderInput.Interactable = !signedIn;
    }

    /// <summary>Keeps the folder typed as the player's choice and signs in to it.</summary>
    public void SignIn()
    {
        var folder = folderInput.Text.Trim();
        ChangePreferences(Preferences with { CloudSaveDirectory = folder });
        if (PlayService.Instance(gameManager).Client is ICloudFolderAccount account) account.CloudDirectory = folder;
        front.Login();
        _SoundManager?.buttonClickSound.Play();
    }

    public void SignOut()
    {
        front.Logout();
        Refresh();
    }

    public void Close() => OpenOrClosePanel(Object);
}

/// <summary>The popup that asks the player to sign in before the achievements or leaderboards can be shown.</summary>
public sealed class LoginGooglePopup : GameReferences
{
    public ButtonGoogle front = null!;

    protected override bool WantsPerFrame => false;

    /// <summary>Signs in to the chosen cloud folder, or opens the game-services panel to choose one first.</summary>
    public void ButtonAcceptLogin()
    {
        OpenOrClosePanel(Object);
        bool needsFolder = PlayService.Instance(gameManager).Client is ICloudFolderAccount { CloudDirectory: var folder } && string.IsNullOrWhiteSpace(folder);
        if (needsFolder) front.OpenServicesPanel();
        else front.Login();
    }

    public void Close() => OpenOrClosePanel(Object);
}
