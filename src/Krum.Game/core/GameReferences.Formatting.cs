namespace Krum.Core;

/// <summary>The shared number and time formatting, on every component, with the suffix table of the state record.</summary>
public abstract partial class GameReferences
{
    /// <summary>An amount split into its scaled value and suffix index (see <see cref="TextFormat.Readable"/>).</summary>
    public (double Value, int Index) Readable(double amount) =>
        TextFormat.Readable(amount, gameManager.MAX_NUM_SIZE, gameManager.LARGE_NUM_NAME.Length);

    public void UpdateTextValue(double amount, Label label, bool withComma, string before, string after) =>
        TextFormat.UpdateTextValue(amount, label, withComma, before, after, gameManager.LARGE_NUM_NAME, gameManager.MAX_NUM_SIZE, gameManager.Preferences.Notation);

    public void UpdateTextTimeScale(double seconds, Label label, bool withComma, string before, string after) =>
        TextFormat.UpdateTextTimeScale(seconds, label, withComma, before, after);

    /// <summary>
    /// A text of several figures written piece by piece with the same formatting into <paramref name="room"/>
    /// (give it stack room: <c>NewText(stackalloc char[64])</c>), then shown in a label without a string.
    /// </summary>
    public TextBuffer NewText(Span<char> room) =>
        new(room, gameManager.LARGE_NUM_NAME, gameManager.MAX_NUM_SIZE, gameManager.Preferences.Notation);

    /// <summary>The text <see cref="UpdateTextValue"/> writes, for texts that are not a whole label.</summary>
    public string TextValue(double amount, bool withComma, string before, string after) =>
        TextFormat.ValueText(amount, withComma, before, after, gameManager.LARGE_NUM_NAME, gameManager.MAX_NUM_SIZE, gameManager.Preferences.Notation);

    /// <summary>The text <see cref="UpdateTextTimeScale"/> writes, for texts that are not a whole label.</summary>
    public string TextTimeScale(double seconds, bool withComma, string before, string after) =>
        TextFormat.TimeText(seconds, withComma, before, after);

    public Color TypeColorTextCombination(TypeToGenre value) => TextFormat.TypeColorTextCombination(value);

    public Color ThemesColorTextCombination(ThemesToGenre value) => TextFormat.ThemesColorTextCombination(value);
}
