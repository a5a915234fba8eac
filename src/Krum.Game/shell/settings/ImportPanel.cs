using Krum.Core;

namespace Krum.Shell;

/// <summary>
/// "Panel_Import": the studio found on the clipboard or in the export file, with what it holds, and the
/// player's confirmation before it replaces the current studio. A refused text only shows why.
/// </summary>
public sealed class ImportPanel : GameReferences
{
    public Label titleText = null!;
    public Label detailsText = null!;
    public Button confirmButton = null!;
    private ImportedStudio? _studio;

    protected override bool WantsPerFrame => false;

    /// <summary>Reads what there is to import and shows it (the panel is open).</summary>
    public void Offer()
    {
        _studio = ReadStudioToImport();
        if (_studio is { IsValid: true, Preview: { } p })
        {
            titleText.Text = "Import \"" + p.CompanyName + "\"?";
            detailsText.Text = "Money: " + TextValue(p.Money, true, "", "") + "\n" +
                "Games released: " + TextValue(p.GamesReleased, false, "", "") + "\n" +
                "Saved on " + p.SavedAt.ToString("d MMM yyyy, HH:mm", System.Globalization.CultureInfo.InvariantCulture) + "\n\n" +
                "It replaces your studio. Your studio's save is kept as the backup.";
            confirmButton.Object.SetActive(true);
        }
        else
        {
            titleText.Text = "Nothing to import";
            detailsText.Text = (_studio?.Problem ?? "") + "\n\nExport a studio first, then copy its text (it starts with KRUM1:) " +
                "or put its export file in this game's data folder.";
            confirmButton.Object.SetActive(false);
        }
    }

    public void Confirm()
    {
        if (_studio is not { IsValid: true } studio) return;
        if (ImportStudio(studio) is { } problem)
        {
            detailsText.Text = problem;
            confirmButton.Object.SetActive(false);
        }
    }

    public void Close() => OpenOrClosePanel(Object);
}
