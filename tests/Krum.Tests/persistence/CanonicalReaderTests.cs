using Krum.Testing;

namespace Krum.Tests.Persistence;

/// <summary>
/// The game's own save files are read without the standard decoder (<see cref="NrbfCanonicalReader"/>).
/// Wherever that reader takes a file, the standard decoder must take it too and give the same record;
/// anything it does not take goes to the standard decoder, so the files that load stay the same.
/// </summary>
public class CanonicalReaderTests
{
    /// <summary>Records that reach the corners of the format: every kind of value, shared and empty arrays, runs of empty slots.</summary>
    public static TheoryData<string> Records => new() { "played", "long history", "new studio", "odd values", "shared and empty", "null runs" };

    private static SaveData Record(string name)
    {
        switch (name)
        {
            case "played": return SaveSamples.Full(games: 3);
            case "long history": return SaveSamples.Full(games: 200, seed: 11);
            case "new studio": return new SaveData();
        }
        var r = SaveSamples.Full(games: 4, seed: 3);
        switch (name)
        {
            case "odd values":
                r.amountCurrentMoneySaved = double.NaN;
                r.amountDiamondsSaved = double.NegativeInfinity;
                r.amountFansDoubleSaved = -0.0;
                r.powerUpTimeSaved[0] = float.Epsilon;
                r.nameCompanyInputSaved = "\uFEFFÉcole 🎮";
                r.gameNameSaved = "";
                r.timeLastOnSaved = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
                r.timeStartVideoRewardSaved = DateTime.MaxValue;
                break;
            case "shared and empty":
                r.powerUpPriceModifySaved = r.powerUpPriceSaved;
                r.themesUsedSaved = [];
                r.genreUsedSaved = r.themesUsedSaved;
                // Empty arrays that are not one: the decoder hands out one empty array of each element type.
                r.amountMoneyGameCreatedListSaved = new double[0];
                r.amountFansGenListDoubleSaved = new double[0];
                r.stopEarnMoneyGameListSaved = new float[0];
                r.gameThemesUnlockSaved = new string?[0];
                r.gameCreateNameListSaved = null;
                r.timeLastOnSaved = DateTime.SpecifyKind(r.timeLastOnSaved, DateTimeKind.Unspecified);
                break;
            case "null runs":
                // Runs of one, two, 255, 256 and more empty slots, and an array that is nothing but.
                var names = new string?[900];
                for (int i = 0; i < names.Length; i++) names[i] = i is 0 or 3 or 6 or 262 or 519 ? $"name {i}" : null;
                r.gameThemesUnlockSaved = names;
                r.themesUsedSaved = new string?[300];
                break;
        }
        return r;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void The_games_own_file_is_read_without_the_decoder_and_as_the_decoder_reads_it(string name)
    {
        var bytes = NrbfSaveWriter.Encode(Record(name));
        var fast = NrbfCanonicalReader.TryRead(bytes);
        Assert.NotNull(fast);
        AssertSame(NrbfSaveReader.Decode(bytes, out var failure) ?? throw new Xunit.Sdk.XunitException(failure), fast);
    }

    [Fact]
    public void A_damaged_copy_is_given_up_or_read_as_the_decoder_reads_it()
    {
        var original = NrbfSaveWriter.Encode(SaveSamples.Full(games: 3));
        var random = new Random(41);
        int taken = 0, givenUp = 0;
        byte[] interesting = [0, 1, 2, 3, 5, 6, 7, 9, 10, 11, 13, 14, 15, 17, 0x7F, 0x80, 0xC0, 0xFF];
        for (int n = 0; n < 20_000; n++)
        {
            var bytes = Mutate(original, random, interesting);
            var fast = NrbfCanonicalReader.TryRead(bytes);
            if (fast == null) { givenUp++; continue; }
            taken++;
            var standard = NrbfSaveReader.Decode(bytes, out var failure);
            Assert.True(standard != null, $"mutant {n}: the fast reader took a file the decoder refuses ({failure})");
            AssertSame(standard!, fast);
        }
        // Both sides of the check must have happened many times for it to mean anything.
        Assert.True(taken > 2_000 && givenUp > 2_000, $"{taken} taken, {givenUp} given up");
    }

    private static byte[] Mutate(byte[] original, Random random, byte[] interesting)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(5))
        {
            case 0: return bytes[..random.Next(bytes.Length)];
            case 1:
            {
                int at = random.Next(bytes.Length);
                return [.. bytes[..at], interesting[random.Next(interesting.Length)], .. bytes[at..]];
            }
            case 2:
            {
                int at = random.Next(bytes.Length - 1);
                return [.. bytes[..at], .. bytes[(at + 1 + random.Next(Math.Min(8, bytes.Length - at - 1)))..]];
            }
            default:
                for (int k = random.Next(1, 4); k > 0; k--)
                    bytes[random.Next(bytes.Length)] = random.Next(2) == 0 ? interesting[random.Next(interesting.Length)] : (byte)random.Next(256);
                return bytes;
        }
    }

    private static void AssertSame(DecodedSave standard, DecodedSave canonical)
    {
        if (ReadersAgree.Difference(standard, canonical) is { } difference) Assert.Fail(difference);
    }
}
