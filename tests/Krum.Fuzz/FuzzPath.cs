using System.Diagnostics;

namespace Krum.Fuzz;

public enum Outcome { Refused, Played, RefusedAtStart, Crash, NonFinite, OwnSaveRefused, ReadersDiffer }

/// <summary>
/// One input through the whole path: the reader and the checks, then, for a record they accept, a start
/// of the game on it and some seconds of play, then a quit. What counts as a fault: any exception, a
/// money, fans, diamonds or timer value that is not finite after play, and a save written by the game
/// itself that the checks would refuse (the next start would lose the studio). The play runs at the
/// frame rate given per input: a window runs anywhere between 60 and 3 frames a second (the engine clamps
/// a frame to a third of a second), and timers must hold at all of them. Before all that, an input the
/// game's own reader takes must be taken by the standard decoder too, with the same record.
/// </summary>
public sealed class FuzzPath(string folder, double playSeconds)
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public (Outcome Outcome, string Detail) Run(byte[] input, double fps = 60)
    {
        try
        {
            if (ReadersDiffer(input) is { } difference) return (Outcome.ReadersDiffer, difference);
        }
        catch (Exception e) { return (Outcome.Crash, "readers: " + e); }
        (DecodedSave? Value, string Failure) accepted;
        try { accepted = SaveSystem.Accept(input); }
        catch (Exception e) { return (Outcome.Crash, "check: " + e); }
        if (accepted.Value == null) return (Outcome.Refused, accepted.Failure);

        foreach (var entry in Directory.GetFileSystemEntries(folder))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        File.WriteAllBytes(Path.Combine(folder, SaveFile.FileName), input);
        try
        {
            using var game = HeadlessGame.Boot(new HeadlessOptions { DataDirectory = folder, Start = Start });
            var loaded = game.Manager.isPresentLocalSave;
            game.Run(playSeconds, fps);
            var m = game.Manager;
            if (NonFinite(m) is { } bad) return (Outcome.NonFinite, bad);
            game.Quit();
            if (!loaded) return (Outcome.RefusedAtStart, string.Join(" | ", game.Log.Where(l => l.Contains("fail", StringComparison.OrdinalIgnoreCase)).Take(3)));
            var saved = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));
            var again = SaveSystem.Accept(saved);
            if (again.Value == null) return (Outcome.OwnSaveRefused, again.Failure);
            return (Outcome.Played, "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (Outcome.Crash, "play: " + e);
        }
    }

    private static long _canonical;

    /// <summary>How many inputs so far the game's own reader took (and the standard decoder was checked against).</summary>
    public static long CanonicalInputs => Interlocked.Read(ref _canonical);

    private static string? ReadersDiffer(byte[] input)
    {
        if (input.Length > NrbfSaveReader.MaxPayloadBytes || NrbfCanonicalReader.TryRead(input) is not { } canonical) return null;
        Interlocked.Increment(ref _canonical);
        if (NrbfSaveReader.Decode(input, out var failure) is not { } standard) return "the game's reader took a file the decoder refuses: " + failure;
        return Krum.Testing.ReadersAgree.Difference(standard, canonical);
    }

    private static string? NonFinite(GameManager m)
    {
        foreach (var (name, value) in new[]
                 {
                     ("amountCurrentMoney", m.amountCurrentMoney), ("amountFans", m.amountFans), ("amountDiamonds", m.amountDiamonds),
                     ("timeLeftNextRestart", m.timeLeftNextRestart), ("timerVideoReward", m.timerVideoReward),
                     ("allTimePlaying", m.allTimePlaying), ("amountToPrintAndIncrease", m.amountToPrintAndIncrease),
                     ("gamesEarningsPrintAdd", m.gamesEarningsPrintAdd), ("amountCreativity", m.amountCreativity),
                 })
            if (!double.IsFinite(value)) return $"{name} = {value}";
        for (var i = 0; i < m.improveEffects.Length; i++)
            if (!double.IsFinite(m.improveEffects[i]) || !double.IsFinite(m.improvePrice[i])) return $"improvement {i} = {m.improveEffects[i]} / {m.improvePrice[i]}";
        foreach (var money in m.historyDayMoney) if (!double.IsFinite(money)) return $"historyDayMoney = {money}";
        return null;
    }
}
