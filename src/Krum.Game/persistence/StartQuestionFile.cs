namespace Krum.Persistence;

/// <summary>
/// "KRUM.question" in the data folder: there while the player has still to answer what a start that went
/// wrong asked, so a game closed before answering asks again at the next start instead of beginning a
/// new studio over the question. It names the files the question is about (names in the data folder
/// only, never paths), and goes once the player has answered.
/// </summary>
public sealed class StartQuestionFile(string dataDirectory)
{
    public const string FileName = "KRUM.question";
    private const string Stopped = "stopped", NothingLoads = "nothing-loads";

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, FileName);

    /// <summary>An unanswered question: the file that stopped the game (its own name, and the name it is kept under) and the files set aside.</summary>
    public sealed record Question(bool StoppedAfterLoading, string? StoppedName, string? StoppedAsideName, IReadOnlyList<string> AsideNames);

    public void Write(Question question)
    {
        var lines = new List<string>
        {
            question.StoppedAfterLoading ? Stopped : NothingLoads, question.StoppedName ?? "", question.StoppedAsideName ?? "",
        };
        lines.AddRange(question.AsideNames);
        var fresh = $"{Path}.{Environment.ProcessId}.{Guid.NewGuid():N}";
        try
        {
            using (var writer = new StreamWriter(LinkSafeFile.CreateNew(fresh)))
                foreach (var line in lines) writer.WriteLine(line);
            File.Move(fresh, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without it a game closed before answering simply does not ask again; no file is at risk.
            try { File.Delete(fresh); } catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The question left unanswered, or null. A file that does not read as one is no question.</summary>
    public Question? Read()
    {
        if (!File.Exists(Path)) return null;
        string[] lines;
        try
        {
            using var reader = new StreamReader(LinkSafeFile.OpenRead(Path));
            var read = new List<string>();
            for (var line = reader.ReadLine(); line != null && read.Count < 16; line = reader.ReadLine()) read.Add(line);
            lines = read.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (lines.Length < 3 || lines[0] is not (Stopped or NothingLoads)) return null;
        string? Name(string line) => IsSaveFileName(line) ? line : null;
        var aside = lines.Skip(3).Where(IsSaveFileName).ToArray();
        return new Question(lines[0] == Stopped, Name(lines[1]), Name(lines[2]), aside);
    }

    public void Remove()
    {
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Only a plain name of the save's family in this folder; anything else could point elsewhere.</summary>
    private static bool IsSaveFileName(string name) =>
        name.StartsWith(SaveFile.FileName, StringComparison.Ordinal) && name.Length < 200 &&
        name.IndexOfAny(['/', '\\', '\0']) < 0 && !name.Contains("..", StringComparison.Ordinal);
}
